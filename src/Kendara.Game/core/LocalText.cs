namespace Kendara.Game;

/// <summary>
/// A label whose words come from the text tables: it shows its key's text in the current
/// language and shows it again when the language changes while its scene is open (the flag of
/// the options box).
/// </summary>
public sealed class LocalText : Behaviour
{
    public string key = "";

    protected override void Awake() => Refresh();

    public void Refresh()
    {
        if (GetComponent<Text>() is { } text) text.text = Texts.Get(key);
    }

    /// <summary>Shows every table-driven label of the open scene, active or not, in the current language.</summary>
    public static void RefreshAll()
    {
        foreach (var go in SceneManager.GetActiveScene().GetRootGameObjects())
            foreach (var label in go.GetComponentsInChildren<LocalText>(true)) label.Refresh();
    }
}
