namespace Kendara.Game;

/// <summary>
/// Menjodohkan: the child draws lines from vehicle names to their pictures. The board
/// (<see cref="GameManager2"/>) plays the level; this controller carries the common shell and
/// speaks the game's title once per run.
/// </summary>
public sealed class MenjodohkanGameController : GameShell
{
    /// <summary>Not used by the game; the run's title flag is <c>Root.terpasang</c>.</summary>
    public int terpasang;

    public override GameSettings Settings => GameSettings.Menjodohkan;

    protected override void Start()
    {
        R.RequestBannerAd();
        R.stopSfx();
        if (R.terpasang == 0)
        {
            R.playSfx("menjodohkan");
            R.terpasang = 1;
        }
        ShowLabels();
    }
}
