/*
 * Plays the memory game by tapping cards through the helpers of MengingatChild, then checks card
 * pictures, animator states, sounds and the fields of the running MemoryGameController. A test
 * usually opens a level, calls Remember while the cards lie face up, waits with WaitForFaceDown
 * and only then turns cards, because taps during the opening show are ignored. Waits are built
 * from the controller's own time constants, with small margins to land just before or just after a
 * change. Level and mistakes live in GameApp.Root, which some tests set beforehand to reach a
 * given score.
 */
using static Kendara.Game.Tests.Games.MengingatChild;

namespace Kendara.Game.Tests.Games;

/// <summary>Mengingat played by taps on the cards.</summary>
public sealed class MengingatTests
{
    /// <summary>
    /// Looked up again at each use, so it gives the controller of the scene loaded now and not one
    /// from before a reload.
    /// </summary>
    static MemoryGameController Game => Object.FindObjectOfType<MemoryGameController>()!;

    static Animator AnimatorOf(Button card) => card.GetComponent<Animator>()!;

    /// <summary>
    /// The board grows in bands: levels 1 and 2 use panel 1 with 4 cards, 3 and 4 panel 2 with 6, 5
    /// to 7 panel 3 with 8, and 8 to 10 panel 4 with 10. The cases are the two ends of each band.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(2, 1, 4)]
    [InlineData(3, 2, 6)]
    [InlineData(4, 2, 6)]
    [InlineData(5, 3, 8)]
    [InlineData(7, 3, 8)]
    [InlineData(8, 4, 10)]
    [InlineData(10, 4, 10)]
    public void Each_level_shows_its_board_of_pairs_face_up_for_the_opening_show_then_face_down(int level, int board, int cards)
    {
        using var app = OpenAt(level);
        for (var n = 1; n <= 4; n++) Assert.Equal(n == board, app.Get($"Canvas/PlayArea/Panel{n}").activeSelf);
        Assert.Equal(cards, app.Cards().Length);
        // The names must be the plain indices from 0 upward, because Cards parses them as numbers
        // to put the cards in order.
        Assert.Equal(Enumerable.Range(0, cards).Select(i => i.ToString()), app.Cards().Select(c => c.name));
        Assert.Equal(level == 1, app.Played().Contains("mengingat"));
        Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());

        var faces = app.Remember();
        Assert.All(faces.GroupBy(f => f), g => Assert.Equal(2, g.Count()));
        Assert.Equal(cards / 2, faces.Distinct().Count());
        Assert.All(app.Cards(), c => Assert.True(app.IsVisible(c.image!.gameObject)));

        // Still face up just before the show ends; all face down one turn after it.
        var show = MemoryGameController.OpeningSeconds(cards);
        // Remember has already used one turn time plus 0.1 s, so this wait ends about 0.1 s before
        // the show does.
        app.RunFor(show - MemoryGameController.TurnSeconds - 0.2);
        Assert.Equal(faces, app.Faces());
        app.WaitForFaceDown();
    }

    [Fact]
    public void Cards_tapped_during_the_opening_show_stay_as_they_are()
    {
        using var app = OpenAt(1);
        var faces = app.Remember();
        app.TapCard(0);
        // Aims at the partner of the first pair, card 0 being its other half; had the taps
        // counted, firstGuess would not be false below.
        app.TapCard(Pairs(faces)[0].Item2);
        Assert.False(Game.firstGuess);

        app.WaitForFaceDown();
        Assert.False(Game.firstGuess);
        // The same tap that was ignored during the show now counts, which rules out a tap that
        // simply missed the card.
        app.TapCard(0);
        Assert.True(Game.firstGuess);
        app.RunFor(MemoryGameController.TurnSeconds + 0.1);
        Assert.Equal(faces[0], Face(app.Cards()[0]));
    }

    [Fact]
    public void The_same_card_tapped_twice_turns_once_and_waits_for_a_second_card()
    {
        using var app = OpenAt(3);
        var faces = app.Remember();
        app.WaitForFaceDown();
        var mark = app.Sounds.Count;

        app.TapCard(2);
        app.RunFor(0.5);
        app.TapCard(2);
        // Longer than a whole attempt, so a comparison of the card with itself would have run and
        // left a mistake or a found pair.
        app.RunFor(Attempt + 1);

        // Only the first tap gives the button sound; the repeated one is silent.
        Assert.Single(app.PlayedSince(mark), c => c == "button");
        Assert.Equal(faces[2], Face(app.Cards()[2]));
        Assert.True(Game.firstGuess);
        Assert.False(Game.secondGuess);
        Assert.Equal(0, GameApp.Root.kesalahan);
    }

    [Fact]
    public void A_wrong_pair_turns_back_after_its_time_with_one_mistake_and_a_third_card_meanwhile_is_ignored()
    {
        using var app = OpenAt(5);
        var faces = app.Remember();
        app.WaitForFaceDown();
        var (a, b) = WrongPair(faces);
        var third = Enumerable.Range(0, faces.Length).First(i => i != a && i != b);

        app.TapCard(a);
        app.TapCard(b);
        var mark = app.Sounds.Count;
        app.RunFor(0.6);
        app.TapCard(third);
        // Together with the 0.6 s before, this stops 0.1 s short of the comparison: both cards
        // still show their pictures, the third is untouched and no mistake is counted.
        app.RunFor(MemoryGameController.CompareSeconds - 0.6 - 0.1);
        Assert.Equal((faces[a], faces[b], Back), (Face(app.Cards()[a]), Face(app.Cards()[b]), Face(app.Cards()[third])));
        Assert.Equal(0, GameApp.Root.kesalahan);

        // At 1.7 s: "salah", one mistake, both turn back.
        app.RunFor(0.15);
        Assert.Contains("salah", app.PlayedSince(mark));
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.Equal("Kesalahan : 1", app.MistakeLabel());
        Assert.True(AnimatorOf(app.Cards()[a]).InState("TurnBack"));
        // The turn back must be finished before the pictures are compared, as the cards show the
        // back only once it is done.
        app.RunFor(MemoryGameController.TurnSeconds + 0.05);
        Assert.Equal((Back, Back, Back), (Face(app.Cards()[a]), Face(app.Cards()[b]), Face(app.Cards()[third])));

        // The next attempt opens 0.7 s after the comparison, not before.
        app.TapCard(third);
        Assert.False(AnimatorOf(app.Cards()[third]).InState("TurnUp"));
        // The first guess of the finished attempt is still stored, which shows that the early tap
        // did not begin a new one.
        Assert.Equal(a, Game.firstGuessIndex);
        // One turn time has already passed since the comparison, so only the rest of the pause
        // remains; the earlier margins of 0.05 s put the next tap about 0.1 s after the opening.
        app.RunFor(MemoryGameController.NextAttemptSeconds - MemoryGameController.TurnSeconds);
        app.TapCard(third);
        Assert.True(AnimatorOf(app.Cards()[third]).InState("TurnUp"));
        Assert.Equal((third, false), (Game.firstGuessIndex, Game.secondGuess));
    }

    [Fact]
    public void A_found_pair_fades_out_of_play_and_its_cards_take_no_more_taps()
    {
        using var app = OpenAt(2);
        var faces = app.Remember();
        app.WaitForFaceDown();
        var pairs = Pairs(faces);
        var mark = app.Sounds.Count;

        app.TurnPair(pairs[0]);

        Assert.Contains("bintang", app.PlayedSince(mark));
        Assert.Equal(1, Game.countCorrectGuess);
        var found = app.Cards()[pairs[0].Item1];
        Assert.True(AnimatorOf(found).InState("FadeOut"));
        // The picture has faded while the star on the same card stays visible, so the card object
        // itself is still there to be tapped.
        Assert.False(app.IsVisible(found.image!.gameObject));
        Assert.True(app.IsVisible(found.transform.Find("Bintang")!.gameObject));

        // A finger on the empty places where the pair lay.
        app.Tap(found.gameObject);
        app.Tap(app.Cards()[pairs[0].Item2].gameObject);
        Assert.False(Game.firstGuess);
        Assert.Equal(0, GameApp.Root.kesalahan);

        // Level 2 has four cards, so the second pair clears the board, opens the praise and moves
        // the level to 3.
        app.TurnPair(pairs[1]);
        Assert.True(app.IsOpen("AnimBox"));
        Assert.Equal(3, GameApp.Root.tingkat);
    }

    [Fact]
    public void The_last_pair_of_level_ten_opens_the_end_box_without_a_praise()
    {
        using var app = OpenAt(10);
        // Each mistake costs two points, so 15 of them leave 100 - 30 = 70 on a board cleared
        // without any more.
        GameApp.Root.kesalahan = 15;
        app.ClearBoard();
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.IsOpen("EndBox"));
        Assert.Equal(new ScreenDriver.EndBoxReading(70, 70, 2), app.EndBox());
        Assert.Equal(70, PlayerPrefs.GetInt("BestScoreMengingat"));
        // Leaves time for a reload after the end box, which must not come on the last level.
        app.RunFor(3);
        Assert.Equal(MengingatChild.Scene, app.Scene);
    }

    [Fact]
    public void A_game_from_the_hub_runs_ten_boards_to_the_end_box_and_continue_starts_again()
    {
        using var app = GameApp.OpenFromHub("Mengingat", MengingatChild.Scene);
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            // The two mistakes on level 6 are carried through the later levels and give 100 - 2 *
            // 2 = 96 at the end.
            app.ClearBoard(mistakes: level == 6 ? 2 : 0);
        }
        Assert.Equal(96, app.WaitForEndBox(0).Score);

        app.TapPath("Canvas/EndBox/Card/Continue");
        app.RunFor(GameApp.Fade);
        Assert.Equal(MengingatChild.Scene, app.Scene);
        // Continue resets both the level and the mistakes, and the board is back to the four cards
        // of level 1.
        Assert.Equal(("LEVEL 1 / 10", "Kesalahan : 0"), (app.LevelLabel(), app.MistakeLabel()));
        Assert.Equal(4, app.Cards().Length);
    }

    [Fact]
    public void The_help_box_stays_above_the_red_flash_of_a_mistake()
    {
        using var app = MengingatChild.OpenAt(3);
        var faces = app.Remember();
        app.WaitForFaceDown();
        var help = app.Get("Canvas/HelpBox").transform;
        var flash = app.Get("Canvas/Blink").transform;

        // A wrong pair, and the help opened while the cards wait to turn back.
        var wrong = MengingatChild.WrongPair(faces);
        app.TapCard(wrong.Item1);
        app.TapCard(wrong.Item2);
        app.TapPath("Canvas/Help");
        app.RunFor(MengingatChild.Attempt);
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.True(app.AnimatorAt("Canvas/Blink").InState("Blink"));
        // Among siblings on a canvas the later one is drawn on top, so the help box needs the
        // higher index.
        Assert.True(help.GetSiblingIndex() > flash.GetSiblingIndex());
        app.TapPath("Canvas/HelpBox/Card/Close");
        Assert.False(app.IsOpen("HelpBox"));

        // A second mistake, the help opened while its flash still shows.
        app.TapCard(wrong.Item1);
        app.TapCard(wrong.Item2);
        // Stops just after the mistake is counted, so the help opens while the flash is running,
        // the reverse of the order above.
        app.RunFor(MemoryGameController.CompareSeconds + 0.05);
        Assert.Equal(2, GameApp.Root.kesalahan);
        app.TapPath("Canvas/Help");
        Assert.True(help.GetSiblingIndex() > flash.GetSiblingIndex());
    }
}
