using System.Globalization;
using StarsNumber = Kendara.Game.ShapesManager.Shape.StarsNumber;

namespace Kendara.Game;

/// <summary>
/// The child's tracing progress in the preference store: stars, locks and stroke colours per
/// shape. Every key holds the kind of writing ("huruf" or "angka"), so letters and numbers keep
/// their own progress; every write is committed at once.
/// </summary>
public static class DataManager
{
    static string Kind => Root.instance?.jenisMenulis ?? "huruf";

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string GetStarsStrKey(int ID) => "Shape-" + Kind + N(ID) + "-Stars";

    public static string GetLockedStrKey(int ID) => "Shape-" + Kind + N(ID) + "-isLocked";

    public static string GetPathStrKey(int shapeID, int from, int to) => "Shape-" + Kind + N(shapeID) + "-Path-" + N(from) + "-" + N(to);

    /// <summary>Keeps the best stars of the shape: a slower finish never lowers what is stored.</summary>
    public static void SaveShapeStars(int ID, StarsNumber stars)
    {
        if (stars <= GetShapeStars(ID) && PlayerPrefs.HasKey(GetStarsStrKey(ID))) return;
        PlayerPrefs.SetInt(GetStarsStrKey(ID), (int)stars);
        PlayerPrefs.Save();
    }

    public static StarsNumber GetShapeStars(int ID) => PlayerPrefs.GetInt(GetStarsStrKey(ID), 0) switch
    {
        1 => StarsNumber.ONE,
        2 => StarsNumber.TWO,
        3 => StarsNumber.THREE,
        _ => StarsNumber.ZERO,
    };

    public static void SaveShapeLockedStatus(int ID, bool isLocked)
    {
        PlayerPrefs.SetInt(GetLockedStrKey(ID), isLocked ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// <summary>Locked unless the entry holds something other than 1.</summary>
    public static bool IsShapeLocked(int ID)
    {
        var key = GetLockedStrKey(ID);
        return !PlayerPrefs.HasKey(key) || PlayerPrefs.GetInt(key) == 1;
    }

    public static void SaveShapePathColor(int ID, int from, int to, Color color)
    {
        PlayerPrefs.SetString(GetPathStrKey(ID, from, to), CommonUtil.ColorToStringRGBA(color));
        PlayerPrefs.Save();
    }

    /// <summary>The stored stroke colour; white when none is stored or the entry is damaged.</summary>
    public static Color GetShapePathColor(int ID, int from, int to) =>
        TryGetShapePathColor(ID, from, to, out var color) ? color : Colors.whiteColor;

    /// <summary>
    /// The colour the stroke was traced in, if it has been. An entry that is not four numbers
    /// reads as not traced yet, and is logged the first time it is met.
    /// </summary>
    public static bool TryGetShapePathColor(int ID, int from, int to, out Color color)
    {
        color = Colors.whiteColor;
        var key = GetPathStrKey(ID, from, to);
        if (!PlayerPrefs.HasKey(key)) return false;
        var text = PlayerPrefs.GetString(key);
        if (CommonUtil.TryStringRGBAToColor(text, out color)) return true;
        color = Colors.whiteColor;
        if (ReportedDamage.Value is not { } reported) ReportedDamage.Value = reported = new HashSet<string>();
        if (reported.Add(key)) Debug.LogWarning("Stored stroke colour " + key + " is damaged (\"" + text + "\"); the stroke is shown as not traced.");
        return false;
    }

    /// <summary>Damaged colour entries already logged in this run.</summary>
    static readonly RuntimeLocal<HashSet<string>> ReportedDamage = new();

    /// <summary>Deletes every entry of the preference store, the other games' included.</summary>
    public static void ResetGame()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }
}
