/*
 * Drives the counting game in a HeadlessApp with simulated drags and reads the outcome from the
 * shared GameApp.Root: tingkat for the level, kesalahan for the mistakes, noAcakGambar for the
 * order of the counts. Tests that need a known count call GoToLevel, which has to write that order
 * and the level into the root before it loads the scene. The drags then go through the helpers of
 * MenghitungChild and DragChild. Several tests run under both drag mechanisms, because the names
 * of the number pictures and the handling of the help flag differ between them.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>Menghitung played on screen: the counts, the numbers offered, right and wrong drops, whole games with both mechanisms.</summary>
public sealed class MenghitungTests
{
    /// <summary>Reloads the scene on level <paramref name="level"/> with the count <paramref name="n"/>.</summary>
    static void GoToLevel(HeadlessApp app, int n, int level = 1)
    {
        var root = GameApp.Root;
        // Puts n at index level - 1, where the scene finds the count for its level, and keeps the
        // list a permutation of 1 to 10. For n = 7 on level 1 that gives 7, 1, 2, 3, 4, 5, 6, 8,
        // 9, 10. With nine numbers left before the insert, the level must lie between 1 and 10.
        root.noAcakGambar = Enumerable.Range(1, 10).Where(i => i != n).ToList();
        root.noAcakGambar.Insert(level - 1, n);
        root.tingkat = level;
        app.Runtime.LoadSceneNow(MenghitungChild.Scene);
        app.Step();
    }

    [Fact]
    public void The_numbers_offered_hold_the_count_once_among_three_other_numbers()
    {
        var zeroWithOne = false;
        using var app = GameApp.Start(MenghitungChild.Scene);
        // Offers vary from call to call, so one pass proves little; 40 passes over the ten counts
        // check 400 of them.
        for (var round = 0; round < 40; round++)
        {
            for (var n = 1; n <= 10; n++)
            {
                var offer = HitungAngkaGameController.Offer(n);
                Assert.Equal(4, offer.Distinct().Count());
                Assert.Single(offer, x => x == n);
                // When the count is 10 itself, the other three numbers can only lie between 0 and
                // 9.
                Assert.All(offer.Where(x => x != n), x => Assert.InRange(x, 0, n == 10 ? 9 : 10));
                if (n == 1 && offer.Contains(0)) zeroWithOne = true;
            }
        }
        Assert.True(zeroWithOne, "0 is a number a child may be offered beside 1");
    }

    [Fact]
    public void Each_level_shows_its_count_of_one_vehicle_from_the_second_to_the_twenty_second_picture()
    {
        using var app = GameApp.Start(MenghitungChild.Scene);
        var seen = new HashSet<int>();
        for (var round = 0; round < 120; round++)
        {
            // Cycles through the counts 1 to 10, twelve times each over the 120 rounds.
            var n = round % 10 + 1;
            GoToLevel(app, n);
            var game = app.Controller<HitungAngkaGameController>();
            // The picture index is zero-based, so 1 to 21 means the second to the twenty-second
            // picture; index 0 must not come up.
            Assert.InRange(game.noGambarSoal, 1, 21);
            seen.Add(game.noGambarSoal);
            Assert.All(app.Places(), p => Assert.Equal(VehicleCatalogue.PictureKey(game.noGambarSoal), DragChild.Shows(p)));
            Assert.True(app.AnimatorAt("Canvas/PlayArea/Places").InState(n + " buah"));
            Assert.Equal(n, app.Count());
            Assert.Equal(game.acakNoJawaban.Select(x => "Angka " + x), app.Numbers().Select(DragChild.Shows));
        }
        // At most 21 different pictures can turn up. Asking for more than 15 proves that the
        // choice varies without failing when chance leaves a few out.
        Assert.True(seen.Count > 15);
    }

    [Fact]
    public void A_level_opened_over_another_games_picture_order_counts_from_an_order_of_its_own()
    {
        using var app = GameApp.Start(MenghitungChild.Scene);
        // What a game of the 26 vehicles leaves behind, its last pictures first.
        GameApp.Root.noAcakGambar = Enumerable.Range(0, 26).Reverse().ToList();
        GameApp.Root.tingkat = 1;
        app.Runtime.LoadSceneNow(MenghitungChild.Scene);
        app.Step();
        // The leftover list starts with 25, which is no count in this game, so loading the scene
        // must replace it by a permutation of 1 to 10. Level 1 then takes entry 0.
        Assert.Equal(Enumerable.Range(1, 10), GameApp.Root.noAcakGambar!.Order());
        Assert.Equal(GameApp.Root.noAcakGambar[0], app.Count());
        Assert.Single(app.Numbers(), x => MenghitungChild.NumberOn(x) == app.Count());
    }

    [Fact]
    public void The_prompt_plays_on_level_one_only_whatever_the_title_flag_holds()
    {
        using var app = GameApp.Start("PilihPermainan");
        GameApp.Root.suaraSoal = false;
        GoToLevel(app, 4);
        Assert.Contains("menghitung", app.Played());
        // Marks how many sounds have played so far; without it the prompt of level one would be
        // found again in the check for level two.
        var start = app.Sounds.Count;
        GameApp.Root.suaraSoal = true;
        GoToLevel(app, 4, level: 2);
        Assert.DoesNotContain("menghitung", app.PlayedSince(start));
        // The flag went in as true, so loading a level clears it even where no prompt is played.
        Assert.False(GameApp.Root.suaraSoal);
    }

    [Theory]
    [InlineData(DragMechanism.ScreenLevel, "Angka 7")]
    [InlineData(DragMechanism.PerPiece, "Angka7")]
    public void For_seven_the_number_picture_named_for_its_mechanism_is_right(DragMechanism mechanism, string name)
    {
        using var app = MenghitungChild.Open(mechanism);
        GoToLevel(app, 7);
        var seven = app.RightNumber();
        Assert.Equal(name, DragChild.Shows(seven));
        app.DragOnto(seven, app.AnswerBox());
        Assert.Equal(DragChild.WorldOf(app.AnswerBox()), DragChild.WorldOf(seven));
        // The level has already moved on here, without waiting for the praise to end.
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.Equal(0, GameApp.Root.kesalahan);
    }

    [Fact]
    public void A_right_number_dropped_on_any_drop_target_lands_on_the_answer_box()
    {
        using var app = MenghitungChild.Open();
        GoToLevel(app, 3);
        var other = app.Get("Canvas/PlayArea/Board");
        other.tag = DragGame.DropableTag;
        // The pointer finds an image only while it is a raycast target, so the tag alone would not
        // let the board receive the drop.
        other.GetComponent<Image>()!.raycastTarget = true;
        var three = app.RightNumber();
        app.DragOnto(three, other);
        Assert.Equal(DragChild.WorldOf(app.AnswerBox()), DragChild.WorldOf(three));
        Assert.Equal(2, GameApp.Root.tingkat);
    }

    /// <summary>
    /// The limit is exclusive: 1.99 still snaps, exactly 2.0 does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.99f, true)]
    [InlineData(2.0f, false)]
    public void A_number_snaps_with_its_centre_closer_than_two_units(float d, bool right) =>
        Assert.Equal(right, AngkaPiece.InReach(d));

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_number_let_go_beside_the_box_counts_by_the_distance_of_its_centre(float units, bool right)
    {
        using var app = MenghitungChild.Open(DragMechanism.PerPiece);
        GoToLevel(app, 6);
        var six = app.RightNumber();
        // The finger keeps its place on the number, so the number's centre ends where the finger stops.
        var box = app.ScreenPointOf(app.AnswerBox());
        // The orthographic size is half the visible height in world units, so this is pixels per
        // unit. A screen 1000 pixels high with size 5 would give 100, and 2.5 units would be 250
        // pixels above the box.
        var pixelsPerUnit = app.Runtime.ScreenHeight / (2 * Camera.main.orthographicSize);
        app.Drag(six, box + new Vector2(0, units * pixelsPerUnit));
        // A near drop moves to level 2 with no mistake; a far one stays on level 1 and costs one.
        Assert.Equal(right ? 2 : 1, GameApp.Root.tingkat);
        Assert.Equal(right ? 0 : 1, GameApp.Root.kesalahan);
        if (right) Assert.Equal(DragChild.WorldOf(app.AnswerBox()), DragChild.WorldOf(six));
    }

    [Theory]
    [InlineData(DragMechanism.ScreenLevel)]
    [InlineData(DragMechanism.PerPiece)]
    public void Ten_counts_from_one_to_ten_with_wrong_numbers_between_end_in_the_end_box(DragMechanism mechanism)
    {
        using var app = MenghitungChild.Open(mechanism);
        var counts = new List<int>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            counts.Add(app.Count());
            var wrong = app.WrongNumber();
            var home = DragChild.WorldOf(wrong);
            // A wrong number is tried on the even levels only, which makes the five mistakes
            // expected at the end.
            if (level % 2 == 0)
            {
                app.DragOnto(wrong, app.AnswerBox());
                // The number returns to its old x and y, but its z ends at 0 whatever it was
                // before.
                Assert.Equal(new Vector3(home.x, home.y, 0), DragChild.WorldOf(wrong));
            }
            app.DragOnto(app.RightNumber(), app.AnswerBox());
            // The last level shows no praise box, so the checks and the wait below would fail
            // there.
            if (level == 10) break;
            Assert.True(app.IsOpen("AnimBox"));
            var word = app.TextOf("Canvas/AnimBox/Card/Word");
            // The position of the word gives the number of the mascot's state: KEREN is at index
            // 1, so Maskot Joss2. An unknown word gives 0 and fails the next check.
            var n = Array.IndexOf(new[] { "BAGUS", "KEREN", "LANJUT", "MANTAP" }, word) + 1;
            Assert.True(app.AnimatorAt("Canvas/AnimBox/Card/Mascot").InState("Maskot Joss" + n));
            app.AwaitNextLevel();
        }

        // Sorted, the ten counts are exactly 1 to 10, so no count repeats within a game.
        Assert.Equal(Enumerable.Range(1, 10), counts.Order());
        Assert.Equal(5, GameApp.Root.kesalahan);
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.IsOpen("EndBox"));
        // Five mistakes at two points each bring the score from 100 to 90.
        Assert.Equal(new ScreenDriver.EndBoxReading(90, 90, 3), app.EndBox());
        Assert.Equal(90, PlayerPrefs.GetInt("BestScoreMenghitung"));
    }

    /// <summary>
    /// Under ScreenLevel the help flag changes nothing: the wrong drop costs a mistake and the
    /// right one moves to level 2. Under PerPiece both drags are ignored and even the button sound
    /// stays away.
    /// </summary>
    [Theory]
    [InlineData(DragMechanism.ScreenLevel, true)]
    [InlineData(DragMechanism.PerPiece, false)]
    public void While_help_is_flagged_only_the_screen_level_handler_takes_drags(DragMechanism mechanism, bool acts)
    {
        using var app = MenghitungChild.Open(mechanism);
        GoToLevel(app, 5);
        GameApp.Root.adaHelp = true;
        var start = app.Sounds.Count;
        var wrong = app.WrongNumber();
        app.DragOnto(wrong, app.AnswerBox());
        app.DragOnto(app.RightNumber(), app.AnswerBox());
        Assert.Equal(acts ? 2 : 1, GameApp.Root.tingkat);
        Assert.Equal(acts ? 1 : 0, GameApp.Root.kesalahan);
        Assert.Equal(acts, app.PlayedSince(start).Contains("button"));

        GameApp.Root.adaHelp = false;
        if (acts) return;

        // A press made while help was up and let go after it closed is no drop at all.
        var number = app.WrongNumber();
        var home = DragChild.WorldOf(number);
        GameApp.Root.adaHelp = true;
        // The press is stepped while the flag is still set, so the piece refuses it; the later
        // release over the box then has no drag to finish.
        app.Input.PointerDown(app.ScreenPointOf(number));
        app.Step();
        GameApp.Root.adaHelp = false;
        app.Input.PointerUp(app.ScreenPointOf(app.AnswerBox()));
        app.Step(2);
        Assert.Equal(home, DragChild.WorldOf(number));
        Assert.Equal(0, GameApp.Root.kesalahan);

        // Cleared again, the numbers play as before.
        app.DragOnto(app.RightNumber(), app.AnswerBox());
        Assert.Equal(2, GameApp.Root.tingkat);
    }

    [Fact]
    public void The_back_key_closes_the_help_and_the_numbers_take_drags_again()
    {
        using var app = MenghitungChild.Open(DragMechanism.PerPiece);
        app.TapPath("Canvas/Help");
        Assert.True(GameApp.Root.adaHelp);
        app.PressBack();
        Assert.False(GameApp.Root.adaHelp);
        // Waits as long as a scene change would take, so a back key that also left the game would
        // show up in the scene name.
        app.RunFor(GameApp.Fade);
        Assert.Equal(MenghitungChild.Scene, app.Scene);

        app.DragOnto(app.RightNumber(), app.AnswerBox());
        Assert.Equal(2, GameApp.Root.tingkat);
    }
}
