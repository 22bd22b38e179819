/*
 * Forwards each call to the current runtime's PreferenceStore and keeps no state of its own.
 */
namespace Kendara.Engine;

/// <summary>The preference store of the current runtime; it survives restarts.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up on every call, so a change of runtime takes effect at once.
    /// </summary>
    static PreferenceStore S => Runtime.Current.Prefs;

    public static bool HasKey(string key) => S.HasKey(key);
    /// <summary>
    /// The default is also returned when the key holds another type, such as a float.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static int DeleteKeysStartingWith(string prefix) => S.DeleteKeysStartingWith(prefix);
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>
    /// Returns once a copy is handed to the writer thread, not when it is on disk.
    /// </summary>
    public static void Save() => S.Save();
}
