namespace Kendara.Game.Scenes;

/// <summary>
/// Shows the first language box on the menu only until a flag has been chosen once (the choice
/// is remembered as "Bahasa Dipilih"); the flags' own handler then fades back to the menu.
/// </summary>
public sealed class FirstLanguageBox : Behaviour
{
    public const string ChosenKey = "Bahasa Dipilih";

    public GameObject? box;

    protected override void Awake() => box?.SetActive(!PlayerPrefs.HasKey(ChosenKey));

    public void Chosen() => PlayerPrefs.SetInt(ChosenKey, 1);
}
