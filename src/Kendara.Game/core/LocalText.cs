namespace Kendara.Game;

/// <summary>
/// A label whose words come from the text tables: it shows its key's text in the current
/// language and shows it again when the language changes while its scene is open (the flag of
/// the options box).
/// </summary>
public sealed class LocalText : Behaviour
{
    public string key = "";

    /// <summary>
    /// For a label whose words follow a state (a switch's "on" / "off"): the key to show now.
    /// Whenever the label is written, on its first showing, on a change of language or by its
    /// owner, it reads the state then, so it never shows a state from before.
    /// </summary>
    public Func<string>? keyOf;

    protected override void Awake() => Refresh();

    public void Refresh()
    {
        if (keyOf != null) key = keyOf();
        if (GetComponent<Text>() is { } text) text.text = Texts.Get(key);
    }

    /// <summary>Shows every table-driven label of the open scene, active or not, in the current language.</summary>
    public static void RefreshAll()
    {
        foreach (var go in SceneManager.GetActiveScene().GetRootGameObjects())
            foreach (var label in go.GetComponentsInChildren<LocalText>(true)) label.Refresh();
    }
}
