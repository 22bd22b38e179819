/*
 * Covers the game state held by Root: the entries saved on first start, the shuffled number list,
 * the reset between runs, and its survival when the start-up scene loads again. Tests start the
 * app, change Root's fields or call its methods, and compare the state before and after. Several
 * compare references as well as contents, because keeping a list and rebuilding an equal one are
 * different outcomes.
 */
namespace Kendara.Game.Tests.Core;

public sealed class RootTests
{
    [Fact]
    public void First_start_writes_the_entries_once_and_a_second_start_keeps_raised_best_scores()
    {
        using var first = GameApp.Start("Menu");
        // The fallback of -1 makes an entry that was never written fail the comparison.
        foreach (var (key, value) in Root.FirstRunEntries) Assert.Equal(value, PlayerPrefs.GetInt(key, -1));
        PlayerPrefs.SetInt("BestScoreTebakNama", 88);

        // Restart keeps the saved preferences. If the second start wrote the first-run entries
        // again, the 88 would be lost.
        using var second = first.Restart();
        Assert.Equal(88, PlayerPrefs.GetInt("BestScoreTebakNama"));
        Assert.Equal(123, PlayerPrefs.GetInt("Game Initialized"));
    }

    /// <summary>
    /// Kind 1 holds 1 to 3, kind 2 holds 0 to 25 and kind 3 holds 1 to 10. Sorting before comparing
    /// ignores the random order yet still catches a missing or repeated number.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 0, 26)]
    [InlineData(3, 1, 10)]
    public void RandomGenerator_builds_a_permutation_of_its_kind(int kind, int first, int count)
    {
        using var app = GameApp.Start("Menu");
        var root = GameApp.Root;
        var before = root.noAcakGambar;
        root.RandomGenerator(kind);
        Assert.NotSame(before, root.noAcakGambar);
        Assert.Equal(Enumerable.Range(first, count), root.noAcakGambar!.OrderBy(x => x));
    }

    [Fact]
    public void RandomGenerator_of_an_unknown_kind_keeps_the_very_same_list()
    {
        using var app = GameApp.Start("Menu");
        var root = GameApp.Root;
        root.RandomGenerator(2);
        var list = root.noAcakGambar;
        // A separate copy is needed because an in-place reshuffle would pass the reference check
        // alone.
        var copy = list!.ToArray();
        root.RandomGenerator(6);
        Assert.Same(list, root.noAcakGambar);
        Assert.Equal(copy, root.noAcakGambar!);
    }

    [Fact]
    public void NormalizeVar_resets_the_run_but_not_the_order_or_the_language()
    {
        using var app = GameApp.Start("Menu");
        var root = GameApp.Root;
        root.RandomGenerator(2);
        var order = root.noAcakGambar;
        (root.tingkat, root.kesalahan, root.kebenaran, root.terpasang, root.jenisMenulis, root.suaraSoal, root.noBahasa) = (7, 4, 3, 2, "angka", false, 2);
        // Each field was given a value other than its reset value, so one that is skipped shows
        // up. The order list and noBahasa must outlive the reset.
        root.NormalizeVar();
        Assert.Equal((1, 0, 0, 0, "huruf", true), (root.tingkat, root.kesalahan, root.kebenaran, root.terpasang, root.jenisMenulis, root.suaraSoal));
        Assert.Same(order, root.noAcakGambar);
        Assert.Equal(2, root.noBahasa);
    }

    [Fact]
    public void A_second_start_up_scene_keeps_the_live_root_and_its_players()
    {
        using var app = GameApp.Start();
        var root = GameApp.Root;
        // A level of 5 marks this instance: a replaced or re-initialised Root would not carry it.
        root.tingkat = 5;
        var players = root.GetComponents<AudioSource>().Length;
        app.Runtime.LoadSceneNow("Splash");
        app.Step();
        Assert.Same(root, GameApp.Root);
        Assert.Equal(5, root.tingkat);
        Assert.Equal(players, GameApp.Root.GetComponents<AudioSource>().Length);
        Assert.Single(Object.FindObjectsOfType<Root>());
    }
}
