namespace Kendara.Game;

/// <summary>
/// The subtitle strip's setting: whether spoken prompts show their words. Kept in the
/// preference store ("Captions", 1 on, 0 off); on by default.
/// </summary>
public static class Captions
{
    const string Key = "Captions";

    public static bool Enabled
    {
        get => PlayerPrefs.GetInt(Key, 1) != 0;
        set => PlayerPrefs.SetInt(Key, value ? 1 : 0);
    }
}

/// <summary>
/// The music switch of the options box, remembered across restarts like the captions
/// ("Music", 1 on, 0 off; on by default). Root reads it when it is created.
/// </summary>
public static class MusicSetting
{
    const string Key = "Music";

    public static bool Enabled
    {
        get => PlayerPrefs.GetInt(Key, 1) != 0;
        set => PlayerPrefs.SetInt(Key, value ? 1 : 0);
    }
}
