namespace Kendara.Game;

/// <summary>The fixed catalogue: 26 named vehicles and one more picture key that only has a sound.</summary>
public static class VehicleCatalogue
{
    public const int NamedCount = 26;

    public static readonly IReadOnlyList<string> Names = new[]
    {
        "AMBULANS", "ANDONG", "ANGKOT", "BAJAY", "BALON UDARA", "BECAK MOTOR", "BECAK", "BUS", "DELMAN",
        "HELIKOPTER", "JET SKI", "KAPAL LAYAR", "KAPAL PESIAR", "KAPAL PETI KEMAS", "KERETA API", "KERETA CEPAT",
        "KERETA GANTUNG", "KERETA LISTRIK", "MOBIL PICK UP", "MOBIL", "PERAHU", "PESAWAT", "SEPEDA MOTOR",
        "SEPEDA", "SKUTER LISTRIK", "TRUK",
    };

    /// <summary>
    /// The same vehicles in English, in catalogue order: simple words a young child can say, each
    /// at most 16 letters and spaces (Acak Kata's tiles). Vehicles with no English word keep the
    /// name English speakers in Indonesia use; the two horse carts stay apart.
    /// </summary>
    public static readonly IReadOnlyList<string> EnglishNames = new[]
    {
        "AMBULANCE", "HORSE CARRIAGE", "ANGKOT", "BAJAJ", "HOT AIR BALLOON", "MOTOR BECAK", "BECAK", "BUS", "HORSE CART",
        "HELICOPTER", "JET SKI", "SAILBOAT", "CRUISE SHIP", "CONTAINER SHIP", "TRAIN", "BULLET TRAIN",
        "CABLE CAR", "ELECTRIC TRAIN", "PICKUP TRUCK", "CAR", "ROWING BOAT", "AEROPLANE", "MOTORCYCLE",
        "BICYCLE", "ELECTRIC SCOOTER", "TRUCK",
    };

    /// <summary>The names in a language (<see cref="Language.English"/> or Indonesian).</summary>
    public static IReadOnlyList<string> NamesIn(int bahasa) => bahasa == Language.English ? EnglishNames : Names;

    /// <summary>"pic1" … "pic27": the picture key of catalogue index n is "pic" + (n + 1).</summary>
    public static readonly IReadOnlyList<string> PictureKeys = Enumerable.Range(1, 27).Select(i => "pic" + i).ToArray();

    public static string PictureKey(int index) => "pic" + (index + 1);

    /// <summary>The catalogue number n of a key "pic" + n, or 0 when the text is no picture key.</summary>
    public static int NumberOf(string? key)
    {
        if (key == null || !key.StartsWith("pic", StringComparison.Ordinal)) return 0;
        return int.TryParse(key.AsSpan(3), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            && key == "pic" + n ? n : 0;
    }
}
