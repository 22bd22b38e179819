namespace Kendara.Game;

/// <summary>
/// Puzzle: a vehicle's picture cut into four pieces; the board's slots show the pieces faintly
/// in their places and the child drags the four loose pieces onto them. Each load of the scene
/// builds level <c>Root.tingkat</c>; the drag components count the placed pieces and call back
/// into the common shell when the fourth is in.
/// </summary>
public sealed partial class JigsawGameController : GameShell
{
    /// <summary>The four loose pieces.</summary>
    public GameObject[] dragObject = Array.Empty<GameObject>();
    /// <summary>The four slots, in piece order.</summary>
    public GameObject[] dropObject = Array.Empty<GameObject>();
    /// <summary>This level's four pieces in their shuffled order.</summary>
    public List<Sprite> kepinganGambar = new();

    public override GameSettings Settings => GameSettings.Puzzle;

    /// <summary>The four pieces of the vehicle with catalogue index <paramref name="k"/>, in slot order.</summary>
    public Sprite[] PiecesOf(int k) => Gambar[k];

    protected override void Start()
    {
        R.stopSfx();
        ShowLabels();
        kepinganGambar = new List<Sprite>();
        if (R.tingkat == 1) R.playSfx("puzzle");
        // Positions 1 to 10 of the order, one per level; position 0 is never shown.
        var k = PictureOrder()[R.tingkat];
        var p = PiecesOf(k);
        for (var j = 0; j < 4; j++)
        {
            kepinganGambar.Add(p[j]);
            if (j < dropObject.Length && DragGame.FirstImage(dropObject[j]) is { } slot) slot.sprite = p[j];
        }
        Shuffle(kepinganGambar);
        for (var j = 0; j < 4 && j < dragObject.Length; j++)
            if (DragGame.FirstImage(dragObject[j]) is { } piece) piece.sprite = kepinganGambar[j];
        R.showBannerAd();
    }

    /// <summary>Fisher–Yates in place: each position swaps with itself or a later one.</summary>
    public static void Shuffle(List<Sprite> list) => global::Kendara.Game.Shuffle.InPlace(list);
}
