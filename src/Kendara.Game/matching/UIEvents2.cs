namespace Kendara.Game;

/// <summary>Button handlers of the matching screens: restart, clearing the board with confirmation, scene changes, leaving.</summary>
public sealed class UIEvents2 : Behaviour
{
    /// <summary>Name of the clearing dialog's object.</summary>
    public const string TrashDialogName = "TrashConfirmDialog";

    /// <summary>
    /// Loads through the matching screens' loader; a screen that carries none loads at once,
    /// so a bound button never does nothing.
    /// </summary>
    public static void Load(string? sceneName)
    {
        if (SceneLoader2.instance is { } loader && loader) loader.Load(sceneName);
        else if (!string.IsNullOrEmpty(sceneName)) SceneManager.LoadScene(sceneName);
    }

    public void RestartClickEvent() => Load(SceneManager.GetActiveScene().name);

    /// <summary>Stops the board and opens the clearing dialog; a won board has nothing to clear.</summary>
    public void ShowTrashConfirmDialog()
    {
        if (GameManager2.instance is { Won: true }) return;
        GameManager2.instance?.DisableGameManager();
        GameObject.Find(TrashDialogName)?.GetComponent<ConfirmDialog2>()?.Show();
    }

    /// <summary>The clearing dialog's answer: its yes button clears the board; either way the board plays on.</summary>
    public void TrashConfirmDialogEvent(GameObject? value)
    {
        if (value == null) return;
        switch (value.name)
        {
            case "YesButton":
                Debug.Log("Trash Confirm Dialog : Yes button clicked");
                GameManager2.instance?.CleanScreen();
                break;
            case "NoButton":
                Debug.Log("Trash Confirm Dialog : No button clicked");
                break;
        }
        value.GetComponentInParent<ConfirmDialog2>()?.Hide();
        GameManager2.instance?.EnableGameManager();
    }

    public void LoadMainScene() => Load(SceneNames.Main);

    public void LoadLevel(int index) => Load(SceneNames.Level(index));

    public void LeaveApp()
    {
        Debug.Log("Leaving Application");
        Application.Quit();
    }
}
