/*
 * Plays Menjodohkan through a headless app by dragging between slots, tapping buttons and running
 * frames, then checks the labels, the sounds played and the run's counters in GameApp.Root. A full
 * run enters from the hub; the other tests jump straight to a chosen base vehicle and level
 * through MatchingChild.OpenLevel. Connecting slots draws lines, and solving a board raises
 * tingkat. Taps that open a dialog or change scene are followed by RunFor, because the result is
 * there only after frames have passed.
 */
namespace Kendara.Game.Tests.Games.Menjodohkan;

/// <summary>Menjodohkan as a run of ten boards: the hub tile, the title prompt, the level bases, clearing and the end box.</summary>
public sealed class MenjodohkanRunTests
{
    [Fact]
    public void A_run_from_the_hub_speaks_the_title_once_carries_mistakes_and_ends_in_the_end_box()
    {
        using var app = MatchingChild.OpenFromHub();
        Assert.Single(app.Played(), c => c == "menjodohkan");
        Assert.NotNull(app.Ads.LiveBanner);

        // Holds the catalogue index of the name in slot 0 of each board, so that the Distinct
        // count after the loop shows ten different bases.
        var bases = new List<int>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            // The count is carried from board to board: with one wrong drag per level, level 4
            // opens with 3 mistakes.
            Assert.Equal($"Kesalahan : {level - 1}", app.MistakeLabel());
            bases.Add(VehicleCatalogue.Names.ToList().IndexOf(MatchingChild.NameOn(app.Names().Single(s => s.no == 0))));
            // Joining a name to another name is a mistake, so this adds one to the count before
            // the board is solved.
            app.Drag(app.OpenName().gameObject, app.OpenName(1).gameObject);
            app.Solve();
        }

        Assert.Equal(10, bases.Distinct().Count());
        Assert.Single(app.Played(), c => c == "menjodohkan");
        Assert.True(app.IsOpen("EndBox"));
        Assert.False(app.IsOpen("AnimBox"));
        // Ten boards with one mistake each make 10 mistakes, which scores 80 and still earns three
        // stars.
        Assert.Equal(" 80", app.TextOf("Canvas/EndBox/Card/Score"));
        Assert.Equal(80, PlayerPrefs.GetInt("BestScoreMenjodohkan"));
        Assert.True(app.AnimatorAt("Canvas/EndBox/Card/Stars").InState("Bintang3"));

        // Continue starts a new run, which has its title again.
        var since = app.Sounds.Count;
        app.TapPath("Canvas/EndBox/Card/Continue");
        app.RunFor(GameApp.Fade);
        Assert.Equal(MatchingChild.Scene, app.Scene);
        Assert.Equal("LEVEL 1 / 10", app.LevelLabel());
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
        Assert.Contains("menjodohkan", app.PlayedSince(since));
    }

    /// <summary>
    /// Base 11 still counts upward and base 12 is the first to count downward. The two ends show
    /// why the direction turns: from 25 an upward board would need 26, 27 and 28, past the last
    /// index.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 11, 12, 13, 14 })]
    [InlineData(12, new[] { 12, 11, 10, 9 })]
    [InlineData(0, new[] { 0, 1, 2, 3 })]
    [InlineData(25, new[] { 25, 24, 23, 22 })]
    public void A_board_shows_the_neighbours_of_its_base_upward_in_the_first_half_and_downward_in_the_second(int baseVehicle, int[] shown)
    {
        using var app = MatchingChild.OpenLevel(baseVehicle, level: 4);
        // Sorting by no compares the boards by pair number, whatever order the slots come in.
        var names = app.Names().OrderBy(s => s.no).Select(MatchingChild.NameOn);
        Assert.Equal(shown.Select(i => VehicleCatalogue.Names[i]), names);
        var pictures = app.Pictures().OrderBy(s => s.no).Select(MatchingChild.PictureOn);
        Assert.Equal(shown.Select(VehicleCatalogue.PictureKey), pictures);
        Assert.All(app.Names(), n => Assert.Equal(n.no, n.partner!.no));
        Assert.DoesNotContain("menjodohkan", app.Played());
    }

    [Fact]
    public void Clearing_asks_first_no_keeps_the_lines_yes_erases_them_and_neither_counts_a_mistake()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 6, level: 2);
        // Starting from 1 lets the last checks tell a kept count from one that was raised to 2 or
        // reset to 0.
        GameApp.Root.kesalahan = 1;
        app.Connect(app.OpenName());
        // OpenName picks a name that is still unconnected, so the same call twice draws two
        // different lines.
        app.Connect(app.OpenName());
        var dialog = app.Get("Canvas/TrashConfirmDialog").GetComponent<ConfirmDialog2>()!;
        Assert.False(app.IsVisible(app.Get("Canvas/TrashConfirmDialog/Card")));

        app.TapPath("Board/Trash");
        app.RunFor(0.5);
        Assert.True(dialog.visible);
        Assert.True(app.IsVisible(app.Get("Canvas/TrashConfirmDialog/Card")));
        Assert.False(app.Board().Interactable);
        // The dialog covers the board: a drag under it draws nothing.
        app.Connect(app.OpenName());
        Assert.Equal(2, app.Lines().Length);

        app.TapPath("Canvas/TrashConfirmDialog/Card/NoButton");
        app.RunFor(0.5);
        Assert.False(dialog.visible);
        Assert.Contains("Trash Confirm Dialog : No button clicked", app.Logs);
        Assert.Equal(2, app.Lines().Length);
        Assert.True(app.Board().Interactable);
        // A third line can only be drawn if the board takes drags again after No.
        app.Connect(app.OpenName());
        Assert.Equal(3, app.Lines().Length);

        app.TapPath("Board/Trash");
        app.RunFor(0.5);
        app.TapPath("Canvas/TrashConfirmDialog/Card/YesButton");
        app.RunFor(0.5);
        Assert.Contains("Trash Confirm Dialog : Yes button clicked", app.Logs);
        Assert.Empty(app.Lines());
        // Erasing the lines must also free the slots on both sides, or they could not be joined
        // again.
        Assert.All(app.Names().Concat(app.Pictures()), s => Assert.False(s.connected));
        Assert.True(app.Board().Interactable);
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.Equal(2, GameApp.Root.tingkat);

        // The cleared board plays on to its end.
        app.Solve();
        Assert.Equal(3, GameApp.Root.tingkat);
    }

    [Fact]
    public void The_back_key_leaves_to_the_hub_with_a_fresh_run()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 5, level: 6);
        GameApp.Root.kesalahan = 4;
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        // Leaving in the middle of a run puts level 6 back to 1 and the 4 mistakes back to 0, so
        // the next game doesn't inherit them.
        Assert.Equal((1, 0, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan, GameApp.Root.terpasang));
    }
}
