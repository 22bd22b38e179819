namespace Kendara.Game;

/// <summary>
/// Acak Kata: the vehicle's picture above its name's letters on shuffled buttons. The child taps
/// the letters in the order of the name, a space being a tile of its own; each right letter
/// moves into the written word. Each load of the scene builds level <c>Root.tingkat</c>. The ten
/// words of a run are those at positions 1 to 10 of the picture order, played shortest first, and
/// the letters are never dealt in the order of the word.
/// </summary>
public sealed class AcakKataGameController : GameShell
{
    /// <summary>The letters tapped correctly so far.</summary>
    public Text? Tertulis;
    /// <summary>Layout of the letter buttons, one state per word length ("Tombol3" … "Tombol16"); set by the scene.</summary>
    internal Animator? InterfaceAnim;
    /// <summary>Shows the vehicle's picture in an image among its children.</summary>
    public GameObject? QuestionSprite;
    /// <summary>The letter buttons, each with a text label among its children; at least 16.</summary>
    public GameObject[] Button = Array.Empty<GameObject>();
    /// <summary>The catalogue pictures, taken from Root on start.</summary>
    public Sprite[] jawabanGambar = Array.Empty<Sprite>();
    string soal = "";
    /// <summary>The letters of the word in shuffled order, one character per entry.</summary>
    public List<string> hurufSoalAcak = new();
    /// <summary>The letters of the word in order, one character per entry.</summary>
    public List<string> hurufSoalNonAcak = new();
    int noHuruf;
    int gambar;

    /// <summary>The fewest and most letters a word can have; one layout state exists for each.</summary>
    public const int MinLetters = 3;
    public const int MaxLetters = 16;

    public override GameSettings Settings => GameSettings.AcakKata;

    protected override void Start()
    {
        R.stopSfx();
        ShowLabels();
        noHuruf = 0;
        if (Tertulis != null) Tertulis.text = "";
        jawabanGambar = R.GambarIntro;
        if (R.tingkat == 1) R.playSfx("acak kata");
        var words = LevelWords(PictureOrder(), R.kumpulanNamaNama);
        gambar = words[Math.Clamp(R.tingkat, 1, words.Length) - 1];
        soal = R.kumpulanNamaNama[gambar];
        foreach (var ch in soal)
        {
            hurufSoalNonAcak.Add(ch.ToString());
            hurufSoalAcak.Add(ch.ToString());
        }
        if (soal.Length is >= MinLetters and <= MaxLetters) InterfaceAnim?.Play("Tombol" + soal.Length);
        // A deal that already spells the word is solved by tapping from left to right without
        // looking; a word of one repeated letter is the only one that cannot be dealt otherwise.
        do AcakHuruf();
        while (hurufSoalAcak.Distinct().Count() > 1 && hurufSoalAcak.SequenceEqual(hurufSoalNonAcak));
        for (var b = 0; b < soal.Length && b < Button.Length; b++)
        {
            var label = Button[b].GetComponentInChildren<Text>(true);
            if (label != null) label.text = hurufSoalAcak[b];
        }
        if (QuestionPicture() is { } picture && gambar < jawabanGambar.Length) picture.sprite = jawabanGambar[gambar];
        R.showBannerAd();
    }

    /// <summary>
    /// The catalogue index of each level's vehicle: the ten at positions 1 to 10 of the picture
    /// order, shortest name first, so the words grow with the level; names of one length keep
    /// the order's random sequence.
    /// </summary>
    public static int[] LevelWords(IReadOnlyList<int> order, IReadOnlyList<string> names) =>
        order.Skip(1).Take(10).OrderBy(i => names[i].Length).ToArray();

    /// <summary>The image among the question object's children (its own image is the frame around it).</summary>
    Image? QuestionPicture()
    {
        if (QuestionSprite == null) return null;
        var images = QuestionSprite.GetComponentsInChildren<Image>(true);
        return images.FirstOrDefault(i => i.gameObject != QuestionSprite) ?? images.FirstOrDefault();
    }

    void AcakHuruf() => Shuffle.InPlace(hurufSoalAcak);

    /// <summary>Letter button number <paramref name="no"/> (an index into <see cref="Button"/>) was tapped.</summary>
    public void HurufTekan(int no)
    {
        // Every button of a finished word is gone; a tap that still arrives has nothing to check.
        if (noHuruf >= hurufSoalNonAcak.Count || no < 0 || no >= Button.Length) return;
        var t = Button[no].GetComponentInChildren<Text>(true)?.text ?? "";
        if (t != hurufSoalNonAcak[noHuruf])
        {
            TambahKesalahan();
            R.playSfx("salah");
            return;
        }
        R.playSfx("button");
        if (Tertulis != null) Tertulis.text += t;
        Button[no].SetActive(false);
        noHuruf++;
        if (noHuruf == soal.Length) LevelSolved();
    }

    /// <summary>Speaker button: the vehicle's name.</summary>
    public void SpeakerPress()
    {
        R.playSfx("button");
        R.playNamaObjek(R.kumpulanNamaObjek[gambar]);
    }
}
