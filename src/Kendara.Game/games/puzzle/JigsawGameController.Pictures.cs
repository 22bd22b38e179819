/*
 * Stores the jigsaw's cut pictures, one public array per vehicle, and gathers them into a table
 * that `PiecesOf` indexes by catalogue index. `Start` takes the level's row, puts its sprites on
 * the slots in order and deals a shuffled copy to the loose pieces.
 */
namespace Kendara.Game;

public sealed partial class JigsawGameController
{
    // The cut pictures: gambar{k + 1} holds the four pieces of the vehicle with catalogue index k, in slot order.
    public Sprite[] gambar1 = Array.Empty<Sprite>();
    /// <summary>
    /// An array left empty makes `Start` throw when its vehicle comes up, since `p[0]` to `p[3]`
    /// are read without a length check.
    /// </summary>
    public Sprite[] gambar2 = Array.Empty<Sprite>();
    public Sprite[] gambar3 = Array.Empty<Sprite>();
    public Sprite[] gambar4 = Array.Empty<Sprite>();
    public Sprite[] gambar5 = Array.Empty<Sprite>();
    public Sprite[] gambar6 = Array.Empty<Sprite>();
    public Sprite[] gambar7 = Array.Empty<Sprite>();
    public Sprite[] gambar8 = Array.Empty<Sprite>();
    public Sprite[] gambar9 = Array.Empty<Sprite>();
    public Sprite[] gambar10 = Array.Empty<Sprite>();
    public Sprite[] gambar11 = Array.Empty<Sprite>();
    public Sprite[] gambar12 = Array.Empty<Sprite>();
    public Sprite[] gambar13 = Array.Empty<Sprite>();
    public Sprite[] gambar14 = Array.Empty<Sprite>();
    public Sprite[] gambar15 = Array.Empty<Sprite>();
    public Sprite[] gambar16 = Array.Empty<Sprite>();
    public Sprite[] gambar17 = Array.Empty<Sprite>();
    public Sprite[] gambar18 = Array.Empty<Sprite>();
    public Sprite[] gambar19 = Array.Empty<Sprite>();
    public Sprite[] gambar20 = Array.Empty<Sprite>();
    public Sprite[] gambar21 = Array.Empty<Sprite>();
    public Sprite[] gambar22 = Array.Empty<Sprite>();
    public Sprite[] gambar23 = Array.Empty<Sprite>();
    public Sprite[] gambar24 = Array.Empty<Sprite>();
    public Sprite[] gambar25 = Array.Empty<Sprite>();
    /// <summary>
    /// Highest valid index, 25; another vehicle needs its own field and a row at the end of
    /// `Gambar`.
    /// </summary>
    public Sprite[] gambar26 = Array.Empty<Sprite>();

    /// <summary>
    /// Row position is the catalogue index, so `PiecesOf(4)` yields `gambar5`; reordering rows
    /// would show the wrong vehicle. Built anew on each read, it picks up arrays assigned after
    /// construction.
    /// </summary>
    Sprite[][] Gambar =>
    [
        gambar1,
        gambar2,
        gambar3,
        gambar4,
        gambar5,
        gambar6,
        gambar7,
        gambar8,
        gambar9,
        gambar10,
        gambar11,
        gambar12,
        gambar13,
        gambar14,
        gambar15,
        gambar16,
        gambar17,
        gambar18,
        gambar19,
        gambar20,
        gambar21,
        gambar22,
        gambar23,
        gambar24,
        gambar25,
        gambar26,
    ];
}
