using ScrambledWordGame.Types;

namespace Kendara.Game;

/// <summary>
/// The word list of Atur Huruf: vehicle names and short vehicle words, each with a picture of
/// its vehicle and a short hint, one list per language. A run plays two entries of each of five
/// consecutive tile counts from the smallest, so every count from 2 to 6 has at least two
/// entries: names of two or three words (one tile per word), then words of 3 to 6 letters.
/// Each entry is spoken as it is laid out: a vehicle's name by its name clip, any other word by
/// a clip of its own (<see cref="ClipOf"/>); the picture is the hint.
/// </summary>
public static class AturHurufWords
{
    /// <summary>Entry, text hint, picture key of the picture hint.</summary>
    public static readonly (string word, string hint, string picture)[] Table =
    {
        // Two tiles: names of two words.
        (Name("pic5"), "Terbang tinggi di langit", "pic5"),
        (Name("pic6"), "Becak yang memakai motor", "pic6"),
        (Name("pic11"), "Melaju cepat di atas air", "pic11"),
        (Name("pic12"), "Berlayar ditiup angin", "pic12"),
        (Name("pic13"), "Kapal besar untuk berlibur", "pic13"),
        (Name("pic15"), "Berjalan di atas rel", "pic15"),
        (Name("pic16"), "Kereta yang sangat cepat", "pic16"),
        (Name("pic17"), "Bergantung pada kabel", "pic17"),
        (Name("pic18"), "Kereta yang memakai listrik", "pic18"),
        (Name("pic23"), "Beroda dua dan bermesin", "pic23"),
        (Name("pic25"), "Dinaiki sambil berdiri", "pic25"),
        // Three tiles: names of three words, and words of three letters.
        (Name("pic19"), "Mobil dengan bak terbuka", "pic19"),
        (Name("pic14"), "Membawa banyak peti kemas", "pic14"),
        (Name("pic8"), "Membawa banyak penumpang", "pic8"),
        ("REL", "Jalan untuk kereta api", "pic15"),
        // Four letters.
        (Name("pic26"), "Mengangkut barang berat", "pic26"),
        ("RODA", "Sepeda punya dua roda", "pic24"),
        ("KUDA", "Hewan yang menarik delman", "pic9"),
        ("LAUT", "Tempat kapal berlayar", "pic13"),
        // Five letters.
        (Name("pic20"), "Kendaraan beroda empat", "pic20"),
        (Name("pic7"), "Dikayuh dari belakang", "pic7"),
        (Name("pic4"), "Kendaraan beroda tiga", "pic4"),
        ("LAYAR", "Kain yang ditiup angin", "pic12"),
        ("HALTE", "Tempat menunggu bus", "pic8"),
        // Six letters.
        (Name("pic21"), "Didayung di sungai", "pic21"),
        (Name("pic24"), "Dikayuh dengan kaki", "pic24"),
        (Name("pic2"), "Ditarik kuda, beroda empat", "pic2"),
        (Name("pic3"), "Angkutan di dalam kota", "pic3"),
        (Name("pic9"), "Ditarik kuda, beroda dua", "pic9"),
        ("DAYUNG", "Untuk menggerakkan perahu", "pic21"),
    };

    /// <summary>
    /// The English list: as many entries of each tile count as <see cref="Table"/>, so a run
    /// climbs the same steps, with English hints.
    /// </summary>
    public static readonly (string word, string hint, string picture)[] EnglishTable =
    {
        // Two tiles: names of two words.
        (English("pic11"), "Zooms fast over the water", "pic11"),
        (English("pic13"), "A big ship for holidays", "pic13"),
        (English("pic14"), "Carries lots of containers", "pic14"),
        (English("pic16"), "A very fast train", "pic16"),
        (English("pic17"), "Hangs from a cable", "pic17"),
        (English("pic18"), "A train that runs on electricity", "pic18"),
        (English("pic19"), "A car with an open back", "pic19"),
        (English("pic21"), "Rowed along the river", "pic21"),
        (English("pic25"), "You ride it standing up", "pic25"),
        (English("pic2"), "Pulled by a horse, four wheels", "pic2"),
        (English("pic9"), "Pulled by a horse, two wheels", "pic9"),
        // Three tiles: a name of three words, and words of three letters.
        (English("pic5"), "Flies high in the sky", "pic5"),
        (English("pic8"), "Carries lots of passengers", "pic8"),
        (English("pic20"), "A vehicle with four wheels", "pic20"),
        ("SEA", "Where the ships sail", "pic13"),
        // Four letters.
        ("RAIL", "The track a train runs on", "pic15"),
        ("WING", "An aeroplane has two", "pic22"),
        ("SAIL", "Cloth that the wind blows", "pic12"),
        ("BELL", "Ring it on your bicycle", "pic24"),
        // Five letters.
        (English("pic15"), "Runs along the rails", "pic15"),
        (English("pic26"), "Carries heavy loads", "pic26"),
        (English("pic4"), "A vehicle with three wheels", "pic4"),
        (English("pic7"), "Pedalled from behind", "pic7"),
        ("WHEEL", "A bicycle has two", "pic24"),
        // Six letters.
        (English("pic3"), "A minibus around town", "pic3"),
        ("PADDLE", "Moves a rowing boat", "pic21"),
        ("DRIVER", "The one who drives the car", "pic20"),
        ("PEDALS", "Push them with your feet", "pic24"),
        ("HELMET", "Wear it on a motorcycle", "pic23"),
        ("ANCHOR", "Holds a ship still", "pic13"),
    };

    /// <summary>The list of a language.</summary>
    public static IReadOnlyList<(string word, string hint, string picture)> TableIn(int bahasa) =>
        bahasa == Language.English ? EnglishTable : Table;

    /// <summary>A vehicle's name as the catalogue writes it.</summary>
    static string Name(string picture) => Name(picture, Language.Indonesian);

    static string English(string picture) => Name(picture, Language.English);

    static string Name(string picture, int bahasa) => VehicleCatalogue.NamesIn(bahasa)[VehicleCatalogue.NumberOf(picture) - 1];

    /// <summary>
    /// The clip that speaks an entry: "nama pic5" when the entry is the name of its picture's
    /// vehicle, else "kata " and the word in small letters ("kata roda"); in English the same
    /// keys behind the English prefix ("en kata sail").
    /// </summary>
    public static string ClipOf(string word, string picture, int bahasa = Language.Indonesian) =>
        Language.ClipKey(word == Name(picture, bahasa) ? "nama " + picture : "kata " + word.ToLowerInvariant(), bahasa);

    /// <summary>
    /// Fresh entries for one load of the game in the current language, each with its picture and
    /// spoken clip: a run empties the entries it plays.
    /// </summary>
    public static WordWithHints[] Entries()
    {
        var bahasa = Language.Current;
        return TableIn(bahasa)
            .Select(e => new WordWithHints(e.word, e.hint, Resources.LoadSprite(e.picture)) { spokenWord = Resources.LoadClip(ClipOf(e.word, e.picture, bahasa)) })
            .ToArray();
    }
}
