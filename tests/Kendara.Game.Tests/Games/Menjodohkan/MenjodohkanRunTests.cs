/*
 * Plays the matching game in a headless app with simulated touches and checks what the player
 * would see, hear and have counted. A test enters through the hub tile when the start of a run
 * matters, or through OpenLevel when it needs a known base vehicle and level. MatchingChild turns
 * intentions into drags and taps, while GameApp.Root holds the level and mistake counters that
 * tests set and read directly. Fades, dialogs and the wait after a win take game time, so a check
 * on their outcome comes only after RunFor has stepped far enough.
 */
using Kendara.Game.Scenes;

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

        // Card number 0 on each board carries the base vehicle, so ten distinct indexes at the end
        // prove that no level of the run repeated a base.
        var bases = new List<int>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            // One mistake is made per level, so level 1 opens with 0 and level 10 with 9; a reload
            // that dropped the count would fail here.
            Assert.Equal($"Kesalahan : {level - 1}", app.MistakeLabel());
            bases.Add(VehicleCatalogue.Names.ToList().IndexOf(MatchingChild.NameOn(app.Names().Single(s => s.no == 0))));
            // A line from one name to another name is a mistake. It has to come before Solve,
            // while two names are still open, because Solve leaves the board finished.
            app.Drag(app.OpenName().gameObject, app.OpenName(1).gameObject);
            app.Solve();
        }

        Assert.Equal(10, bases.Distinct().Count());
        // Still a single play after nine reloads: only the first board of a run speaks the title.
        Assert.Single(app.Played(), c => c == "menjodohkan");
        Assert.True(app.IsOpen("EndBox"));
        Assert.False(app.IsOpen("AnimBox"));
        // Ten mistakes in all, the last one made on level 10, give 80 points; the leading space is
        // part of the text shown.
        Assert.Equal(" 80", app.TextOf("Canvas/EndBox/Card/Score"));
        Assert.Equal(80, PlayerPrefs.GetInt("BestScoreMenjodohkan"));
        Assert.True(app.AnimatorAt("Canvas/EndBox/Card/Stars").InState("Bintang3"));

        // Continue starts a new run, which has its title again.
        var since = app.Sounds.Count;
        // The sound count is taken before this tap, so the title heard at the start of the first
        // run cannot satisfy the check below.
        app.TapPath("Canvas/EndBox/Card/Continue");
        app.RunFor(GameApp.Fade);
        Assert.Equal(MatchingChild.Scene, app.Scene);
        Assert.Equal("LEVEL 1 / 10", app.LevelLabel());
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
        Assert.Contains("menjodohkan", app.PlayedSince(since));
    }

    /// <summary>
    /// Bases 11 and 12 sit on either side of the switch in direction: 11 counts up to 14, 12 counts
    /// down to 9. Bases 0 and 25 show that both ends stay inside the catalogue.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 11, 12, 13, 14 })]
    [InlineData(12, new[] { 12, 11, 10, 9 })]
    [InlineData(0, new[] { 0, 1, 2, 3 })]
    [InlineData(25, new[] { 25, 24, 23, 22 })]
    public void A_board_shows_the_neighbours_of_its_base_upward_in_the_first_half_and_downward_in_the_second(int baseVehicle, int[] shown)
    {
        using var app = MatchingChild.OpenLevel(baseVehicle, level: 4);
        // Sorting by number puts the base first and its neighbours after it, wherever the cards
        // lie in the column.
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
        // The mistake count is set to 1 so that the check at the end notices a reset to 0 as well
        // as an added mistake.
        using var app = MatchingChild.OpenLevel(baseVehicle: 6, level: 2);
        GameApp.Root.kesalahan = 1;
        app.Connect(app.OpenName());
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
        // The drag aimed at a third, correct pair, so a count of 2 shows that the dialog blocked
        // it.
        Assert.Equal(2, app.Lines().Length);

        app.TapPath("Canvas/TrashConfirmDialog/Card/NoButton");
        app.RunFor(0.5);
        Assert.False(dialog.visible);
        Assert.Contains("Trash Confirm Dialog : No button clicked", app.Logs);
        Assert.Equal(2, app.Lines().Length);
        Assert.True(app.Board().Interactable);
        // A line drawn after No proves the board takes touches again. It is the third of four,
        // which leaves the board unfinished and still open to clearing.
        app.Connect(app.OpenName());
        Assert.Equal(3, app.Lines().Length);

        app.TapPath("Board/Trash");
        app.RunFor(0.5);
        app.TapPath("Canvas/TrashConfirmDialog/Card/YesButton");
        app.RunFor(0.5);
        Assert.Contains("Trash Confirm Dialog : Yes button clicked", app.Logs);
        Assert.Empty(app.Lines());
        Assert.All(app.Names().Concat(app.Pictures()), s => Assert.False(s.connected));
        Assert.True(app.Board().Interactable);
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.Equal(2, GameApp.Root.tingkat);

        // The cleared board plays on to its end.
        app.Solve();
        Assert.Equal(3, GameApp.Root.tingkat);
    }

    [Fact]
    public void The_clear_button_does_nothing_once_the_board_is_finished()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 3, level: 4);
        while (app.Names().Any(s => !s.connected)) app.Connect(app.OpenName());
        // The pairs were joined in a plain loop because Solve would also run through the win
        // delay, and this test needs to act inside it.
        var dialog = app.Get("Canvas/TrashConfirmDialog").GetComponent<ConfirmDialog2>()!;

        // During the wait before the praise: no dialog, and the lines stay.
        app.RunFor(0.3);
        app.TapPath("Board/Trash");
        app.RunFor(0.3);
        Assert.False(dialog.visible);
        Assert.Equal(GameMenjodohkanScene.Pairs, app.Lines().Length);
        Assert.All(app.Names().Concat(app.Pictures()), s => Assert.True(s.connected));
        // Even a clearing asked for another way keeps the finished board.
        app.Board().CleanScreen();
        // Calling the method directly passes by the button and its dialog, so the finished board
        // itself has to refuse.
        Assert.Equal(GameMenjodohkanScene.Pairs, app.Lines().Length);

        app.WaitForPraise();
        // The level already moves on with the praise, while the old lines stay until the scene
        // reloads.
        Assert.Equal(5, GameApp.Root.tingkat);
        Assert.Equal(GameMenjodohkanScene.Pairs, app.Lines().Length);
        app.RunFor(MatchingChild.WinAndReload);
        Assert.Equal("LEVEL 5 / 10", app.LevelLabel());
    }

    [Fact]
    public void A_gap_lies_between_the_rows_and_a_line_along_it_grazes_no_neighbour()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 8);
        foreach (var column in new[] { app.Pictures(), app.Names() })
        {
            // Screen y grows upward, so the sorted array runs from the top row down. An upper edge
            // at 300 over a lower row ending at 280 leaves 20 px and passes the limit of 16.
            var rects = column.Select(s => app.ScreenRectOf(s.gameObject)).OrderByDescending(r => r.y).ToArray();
            for (var k = 1; k < rects.Length; k++)
                Assert.True(rects[k - 1].yMin - rects[k].yMax >= 16, $"rows {k} and {k + 1} are {rects[k - 1].yMin - rects[k].yMax} px apart");
        }

        // From each name, a line that slides along the gap beside its picture's row before it
        // goes in: it runs a few pixels from the neighbour's edge and is still no mistake.
        foreach (var name in app.Names().OrderByDescending(s => s.transform.position.y).ToArray())
        {
            var picture = app.ScreenRectOf(app.PictureFor(name).gameObject);
            var above = picture.yMax + GameMenjodohkanScene.RowGap / 2;
            var start = app.DotOf(name);
            // The finger heads for a point 60 px left of the picture at mid-gap height, glides to
            // 10 px short of its right edge, then drops into the centre.
            app.DragAlong(new[] { start, new Vector2(picture.xMin - 60, above), new Vector2(picture.xMax - 10, above), picture.center });
            Assert.True(name.connected, MatchingChild.NameOn(name));
        }
        Assert.Equal(0, GameApp.Root.kesalahan);
    }

    [Fact]
    public void The_back_key_leaves_to_the_hub_with_a_fresh_run()
    {
        // Level 6, four mistakes and the terpasang of 1 set by OpenLevel all differ from the
        // expected 1, 0, 0, so each value has to be reset.
        using var app = MatchingChild.OpenLevel(baseVehicle: 5, level: 6);
        GameApp.Root.kesalahan = 4;
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        Assert.Equal((1, 0, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan, GameApp.Root.terpasang));
    }
}
