namespace Kendara.Game;

/// <summary>
/// The language a child sees and hears: 1 Indonesian, 2 English. Root's <c>noBahasa</c> holds it
/// for the run; the choice is remembered in the preference store ("Bahasa") so that a restart
/// keeps it. A new installation has no entry and starts in Indonesian.
/// </summary>
public static class Language
{
    public const int Indonesian = 1;
    public const int English = 2;
    public const string Key = "Bahasa";

    /// <summary>Prefix of the English version of a spoken clip ("en tebak nama" beside "tebak nama").</summary>
    public const string EnglishClipPrefix = "en ";

    /// <summary>The stored choice; anything but 1 or 2 reads as Indonesian.</summary>
    public static int Stored
    {
        get => PlayerPrefs.GetInt(Key, Indonesian) == English ? English : Indonesian;
        set => PlayerPrefs.SetInt(Key, value == English ? English : Indonesian);
    }

    /// <summary>The language of this moment: Root's, or the stored one before Root exists.</summary>
    public static int Current => Root.instance is { } root && root ? root.noBahasa : Stored;

    public static bool IsEnglish => Current == English;

    /// <summary>The clip key of a spoken clip in a language: English clips carry <see cref="EnglishClipPrefix"/>.</summary>
    public static string ClipKey(string key, int bahasa) => bahasa == English ? EnglishClipPrefix + key : key;

    /// <summary>The clip key in the current language.</summary>
    public static string ClipKey(string key) => ClipKey(key, Current);
}
