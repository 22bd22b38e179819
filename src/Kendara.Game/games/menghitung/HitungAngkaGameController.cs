namespace Kendara.Game;

/// <summary>
/// Menghitung: the child counts the vehicles shown and drags the matching number, among four,
/// into the answer box. Each load of the scene builds level <c>Root.tingkat</c>; the drag
/// component judges the drops and calls back into the common shell.
/// </summary>
public sealed class HitungAngkaGameController : GameShell
{
    /// <summary>The four number holders the child can drag.</summary>
    public GameObject[] dragObject = Array.Empty<GameObject>();
    /// <summary>The answer box: a right number lands on it.</summary>
    public GameObject? dropObject;
    /// <summary>The ten picture places of the question.</summary>
    public GameObject[] gambarSoalGameObject = Array.Empty<GameObject>();
    /// <summary>Shows how many of the ten places are visible: state "1 buah" … "10 buah".</summary>
    public Animator? SoalAnim;
    /// <summary>The number pictures 0 … 10, by number.</summary>
    public Sprite[] jawabanGambar = Array.Empty<Sprite>();
    /// <summary>The four numbers offered, in holder order.</summary>
    public List<int> acakNoJawaban = new();
    /// <summary>Catalogue index of the vehicle counted.</summary>
    public int noGambarSoal;

    public override GameSettings Settings => GameSettings.Menghitung;

    /// <summary>The vehicle pictures a level may count: never the first, never past the 22nd.</summary>
    public const int FirstPicture = 1, LastPicture = 21;

    /// <summary>The name of the picture of number <paramref name="n"/> ("Angka 7").</summary>
    public static string NumberName(int n) => "Angka " + n;
    /// <summary>The same picture as the per-piece handler names it ("Angka7").</summary>
    public static string PieceNumberName(int n) => "Angka" + n;
    /// <summary>The state of the question's animation that shows <paramref name="n"/> vehicles ("3 buah").</summary>
    public static string CountState(int n) => n + " buah";

    /// <summary>
    /// The numbers offered for the count <paramref name="n"/>: n and three other numbers from 0
    /// to 10, all different, in random order.
    /// </summary>
    public static List<int> Offer(int n)
    {
        var list = Enumerable.Range(0, 11).ToList();
        list.RemoveAt(n);
        Shuffle.InPlace(list);
        list.RemoveRange(3, list.Count - 3);
        list.Add(n);
        Shuffle.InPlace(list);
        return list;
    }

    protected override void Start()
    {
        R.stopSfx();
        ShowLabels();
        noGambarSoal = Random.Range(FirstPicture, LastPicture + 1);
        foreach (var place in gambarSoalGameObject)
            if (DragGame.FirstImage(place) is { } img) img.sprite = R.GambarIntro[noGambarSoal];
        var n = PictureOrder()[R.tingkat - 1];
        SoalAnim?.Play(CountState(n));
        acakNoJawaban = Offer(n);
        for (var j = 0; j < 4 && j < dragObject.Length; j++)
            if (DragGame.FirstImage(dragObject[j]) is { } img) img.sprite = jawabanGambar[acakNoJawaban[j]];
        if (R.suaraSoal) R.suaraSoal = false;
        if (R.tingkat == 1) R.playSfx("menghitung");
        R.showBannerAd();
    }
}
