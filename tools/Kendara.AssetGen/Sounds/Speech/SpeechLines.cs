namespace Kendara.AssetGen.Sounds.Speech;

/// <summary>
/// One spoken clip. <see cref="Words"/> is what is heard (the game shows it as a caption);
/// <see cref="Say"/> is the text handed to espeak-ng when its spelling must differ to be
/// pronounced right. A clip with <see cref="MaxSeconds"/> is spoken faster until it fits, because
/// the game plays the next sound at a fixed time after it starts.
/// </summary>
public sealed record SpeechLine(string Key, string Words, string? Say = null, double? MaxSeconds = null)
{
    public string Text => Say ?? Words;
}

/// <summary>Every spoken clip of the game, keyed by the name the game asks for.</summary>
public static class SpeechLines
{
    /// <summary>The vehicle name follows "Yang manakah" 1.2 s after it starts; leave a breath before it.</summary>
    public const double TebakNamaMax = 1.05;
    /// <summary>The vehicle sound follows "Manakah yang bersuara" after 2 s.</summary>
    public const double TebakSuaraMax = 1.8;
    /// <summary>The vehicle name follows the Mencocokkan instruction after 1.5 s.</summary>
    public const double MencocokkanMax = 1.42;

    public static readonly IReadOnlyList<SpeechLine> Prompts =
    [
        new("menu", "Selamat datang di Kendara!"),
        new("pilih permainan", "Pilih permainan!"),
        new("tebak nama", "Yang manakah", MaxSeconds: TebakNamaMax),
        new("tebak suara", "Manakah yang bersuara", MaxSeconds: TebakSuaraMax),
        new("mencocokkan", "Tariklah gambar ke dalam bayangan", MaxSeconds: MencocokkanMax),
        new("menjodohkan", "Hubungkan nama dengan gambarnya!"),
        new("menghitung", "Ayo berhitung! Berapa jumlahnya?"),
        new("acak kata", "Susunlah nama kendaraan ini!"),
        new("mengingat", "Carilah gambar yang sama!"),
        new("puzzle", "Susunlah potongan gambarnya!"),
        new("atur huruf", "Tukarlah hurufnya sampai benar!"),
        new("pilih huruf", "Pilih huruf!"),
        new("menulis huruf", "Ayo menulis!"),
        new("help tebak nama", "Dengarkan nama kendaraannya. Lalu sentuh gambar yang benar."),
        new("help tebak suara", "Dengarkan suara kendaraannya. Lalu sentuh kendaraan yang bersuara seperti itu."),
        new("help acak kata", "Lihat gambar kendaraannya. Sentuh hurufnya satu per satu, sesuai urutan namanya."),
        new("help atur huruf", "Sentuh dua huruf untuk menukarnya. Terus tukar sampai katanya benar."),
        new("help mencocokkan", "Lihat bayangan kendaraannya. Tarik gambar yang cocok ke dalam bayangan itu."),
        new("help menghitung", "Hitunglah gambar kendaraannya. Lalu tarik angka yang benar ke kotak jawaban."),
        new("help mengingat", "Ingatlah letak gambarnya sebelum kartu ditutup. Buka dua kartu. Carilah pasangan yang sama."),
        new("help puzzle", "Gambarnya dipotong menjadi empat. Tarik setiap potongan ke tempat yang cocok."),
        new("help menjodohkan", "Tarik garis dari nama ke gambar kendaraannya. Hubungkan semua pasangan dengan benar."),
        new("help menulis huruf", "Ikuti garis hurufnya dengan jarimu. Selesaikan dengan cepat untuk mendapat tiga bintang."),
        new("pujian1", "Bagus!"),
        new("pujian2", "Keren!"),
        new("pujian3", "Lanjut!"),
        new("pujian4", "Mantap!"),
    ];

    /// <summary>The 26 vehicle names in catalogue order ("nama pic1" … "nama pic26").</summary>
    public static readonly IReadOnlyList<SpeechLine> VehicleNames = new (string Words, string? Say)[]
    {
        ("Ambulans", null), ("Andong", null), ("Angkot", null), ("Bajay", null), ("Balon udara", null),
        ("Becak motor", null), ("Becak", null), ("Bus", null), ("Delman", null), ("Helikopter", null),
        ("Jet ski", null), ("Kapal layar", null), ("Kapal pesiar", null),
        // espeak reads both e's open; in "peti kemas" they are schwas.
        ("Kapal peti kemas", "Kapal [[p'@ti]] [[k@m'as]]"),
        ("Kereta api", null), ("Kereta cepat", null), ("Kereta gantung", null), ("Kereta listrik", null),
        // Spelt the Indonesian way so it is not read letter by letter.
        ("Mobil pick up", "Mobil pikap"),
        ("Mobil", null), ("Perahu", null), ("Pesawat", null), ("Sepeda motor", null), ("Sepeda", null),
        ("Skuter listrik", null), ("Truk", null),
    }.Select((v, i) => new SpeechLine($"nama pic{i + 1}", v.Words, v.Say)).ToList();

    /// <summary>Indonesian letter names, A to Z.</summary>
    public static readonly IReadOnlyList<string> LetterNames =
        ["a", "be", "ce", "de", "e", "ef", "ge", "ha", "i", "je", "ka", "el", "em", "en", "o", "pe", "ki", "er", "es", "te", "u", "ve", "we", "eks", "ye", "zet"];

    public static readonly IReadOnlyList<string> NumberNames =
        ["nol", "satu", "dua", "tiga", "empat", "lima", "enam", "tujuh", "delapan", "sembilan"];

    /// <summary>
    /// "huruf A" … "huruf Z" and "angka 0" … "angka 9". A capital letter on its own is what makes
    /// espeak-ng say the letter's Indonesian name (with the closed e of "bé", "cé"); the caption is that name.
    /// </summary>
    public static readonly IReadOnlyList<SpeechLine> Tracing =
        LetterNames.Select((name, i) => new SpeechLine($"huruf {(char)('A' + i)}", name, ((char)('A' + i)).ToString()))
            .Concat(NumberNames.Select((name, i) => new SpeechLine($"angka {i}", name)))
            .ToList();

    public static IEnumerable<SpeechLine> All => Prompts.Concat(VehicleNames).Concat(Tracing);
}
