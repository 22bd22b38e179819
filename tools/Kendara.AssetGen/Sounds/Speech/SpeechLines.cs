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
        new("help atur huruf", "Sentuh dua huruf atau geser satu huruf ke huruf lain untuk menukarnya. Terus tukar sampai katanya benar."),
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

    /// <summary>
    /// Atur Huruf's words that are not a vehicle's name ("kata roda" …; the game's word table
    /// names each entry's clip), spoken so the child hears the word being spelt.
    /// </summary>
    public static readonly IReadOnlyList<SpeechLine> AturHurufWords =
        new[] { "Rel", "Roda", "Kuda", "Laut", "Layar", "Halte", "Dayung" }
            .Select(w => new SpeechLine("kata " + w.ToLowerInvariant(), w)).ToList();

    /// <summary>The words of the English list that are not a vehicle's name ("en kata sail" …).</summary>
    public static readonly IReadOnlyList<SpeechLine> EnglishAturHurufWords =
        new[] { "Sea", "Rail", "Wing", "Sail", "Bell", "Wheel", "Paddle", "Driver", "Pedals", "Helmet", "Anchor" }
            .Select(w => new SpeechLine(EnglishPrefix + "kata " + w.ToLowerInvariant(), w)).ToList();

    /// <summary>The English version of a clip is the same key behind this prefix ("en tebak nama").</summary>
    public const string EnglishPrefix = "en ";

    /// <summary>Whether a line is spoken by the English voice.</summary>
    public static bool IsEnglish(SpeechLine line) => line.Key.StartsWith(EnglishPrefix, StringComparison.Ordinal);

    /// <summary>The prompts in English, with the same time limits where the game plays a sound after them.</summary>
    public static readonly IReadOnlyList<SpeechLine> EnglishPrompts = new SpeechLine[]
    {
        new("menu", "Welcome to Kendara!"),
        new("pilih permainan", "Choose a game!"),
        new("tebak nama", "Which one is the", MaxSeconds: TebakNamaMax),
        new("tebak suara", "Which one sounds like this", MaxSeconds: TebakSuaraMax),
        new("mencocokkan", "Drag the picture to its shadow", MaxSeconds: MencocokkanMax),
        new("menjodohkan", "Join each name to its picture!"),
        new("menghitung", "Let's count! How many are there?"),
        new("acak kata", "Spell the name of this vehicle!"),
        new("mengingat", "Find the pictures that match!"),
        new("puzzle", "Put the pieces together!"),
        new("atur huruf", "Swap the letters until the word is right!"),
        new("pilih huruf", "Choose a letter!"),
        new("menulis huruf", "Let's write!"),
        new("help tebak nama", "Listen to the name of the vehicle. Then touch the right picture."),
        new("help tebak suara", "Listen to the sound of the vehicle. Then touch the vehicle that makes that sound."),
        new("help acak kata", "Look at the picture of the vehicle. Touch the letters one by one, in the order of its name."),
        new("help atur huruf", "Touch two letters, or drag one letter onto another, to swap them. Keep swapping until the word is right."),
        new("help mencocokkan", "Look at the shadow of the vehicle. Drag the matching picture into that shadow."),
        new("help menghitung", "Count the vehicles in the picture. Then drag the right number to the answer box."),
        new("help mengingat", "Remember where the pictures are before the cards close. Turn over two cards. Find the pairs that match."),
        new("help puzzle", "The picture is cut into four pieces. Drag each piece to the place where it fits."),
        new("help menjodohkan", "Draw a line from a name to the picture of its vehicle. Join all the pairs the right way."),
        new("help menulis huruf", "Follow the lines of the letter with your finger. Finish quickly to earn three stars."),
        new("pujian1", "Great!"),
        new("pujian2", "Cool!"),
        new("pujian3", "Keep going!"),
        new("pujian4", "Awesome!"),
    }.Select(l => l with { Key = EnglishPrefix + l.Key }).ToList();

    /// <summary>The 26 vehicle names in English, in catalogue order ("en nama pic1" …).</summary>
    public static readonly IReadOnlyList<SpeechLine> EnglishVehicleNames = new (string Words, string? Say)[]
    {
        ("Ambulance", null), ("Horse carriage", null),
        // The Indonesian names are spelt so that the English voice says them the Indonesian way.
        ("Angkot", "Ahng-kot"), ("Bajaj", "Bah-jye"), ("Hot air balloon", null),
        ("Motor becak", "Motor beh-chahk"), ("Becak", "Beh-chahk"), ("Bus", null), ("Horse cart", null), ("Helicopter", null),
        ("Jet ski", null), ("Sailboat", null), ("Cruise ship", null), ("Container ship", null),
        ("Train", null), ("Bullet train", null), ("Cable car", null), ("Electric train", null),
        ("Pickup truck", null), ("Car", null), ("Rowing boat", null), ("Aeroplane", null), ("Motorcycle", null), ("Bicycle", null),
        ("Electric scooter", null), ("Truck", null),
    }.Select((v, i) => new SpeechLine($"{EnglishPrefix}nama pic{i + 1}", v.Words, v.Say)).ToList();

    /// <summary>English letter names, A to Z.</summary>
    public static readonly IReadOnlyList<string> EnglishLetterNames =
        ["ay", "bee", "cee", "dee", "ee", "ef", "gee", "aitch", "eye", "jay", "kay", "el", "em", "en", "oh", "pee", "cue", "ar",
         "ess", "tee", "you", "vee", "double you", "ex", "why", "zed"];

    public static readonly IReadOnlyList<string> EnglishNumberNames =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    /// <summary>The tracing names in English: the letter on its own makes the English voice say its name.</summary>
    public static readonly IReadOnlyList<SpeechLine> EnglishTracing =
        EnglishLetterNames.Select((name, i) => new SpeechLine($"{EnglishPrefix}huruf {(char)('A' + i)}", name, ((char)('A' + i)).ToString()))
            .Concat(EnglishNumberNames.Select((name, i) => new SpeechLine($"{EnglishPrefix}angka {i}", name)))
            .ToList();

    public static IEnumerable<SpeechLine> All => Prompts.Concat(VehicleNames).Concat(Tracing)
        .Concat(EnglishPrompts).Concat(EnglishVehicleNames).Concat(EnglishTracing).Concat(AturHurufWords).Concat(EnglishAturHurufWords);
}
