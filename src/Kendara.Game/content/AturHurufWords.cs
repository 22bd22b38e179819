using ScrambledWordGame.Types;

namespace Kendara.Game;

/// <summary>
/// The word list of Atur Huruf: vehicle names and short vehicle words, each with a picture of
/// its vehicle and a short hint in Indonesian. A run plays two entries of each of five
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

    /// <summary>A vehicle's name as the catalogue writes it.</summary>
    static string Name(string picture) => VehicleCatalogue.Names[VehicleCatalogue.NumberOf(picture) - 1];

    /// <summary>
    /// The clip that speaks an entry: "nama pic5" when the entry is the name of its picture's
    /// vehicle, else "kata " and the word in small letters ("kata roda").
    /// </summary>
    public static string ClipOf(string word, string picture) =>
        word == Name(picture) ? "nama " + picture : "kata " + word.ToLowerInvariant();

    /// <summary>Fresh entries for one load of the game, each with its picture and spoken clip: a run empties the entries it plays.</summary>
    public static WordWithHints[] Entries() =>
        Table.Select(e => new WordWithHints(e.word, e.hint, Resources.LoadSprite(e.picture)) { spokenWord = Resources.LoadClip(ClipOf(e.word, e.picture)) })
            .ToArray();
}
