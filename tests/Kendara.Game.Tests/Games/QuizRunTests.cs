/*
 * Plays ten levels in a row and checks what a run leaves behind: the score, the stars, the stored
 * best and the reset counters. The loops rely on QuizChild.Solve, which waits out the praise and
 * reload on levels 1 to 9 but returns right after the tap on level 10, when the end box is already
 * open. Mistakes gather in GameApp.Root over the whole run and the best score lives in PlayerPrefs
 * under a key per game.
 */
namespace Kendara.Game.Tests.Games;

/// <summary>Whole games of Tebak Nama and Tebak Suara, played from the hub to the end box.</summary>
public sealed class QuizRunTests
{
    /// <summary>
    /// The order matters: a word's index plus one is the number of its clip and of its mascot
    /// state, so KEREN goes with pujian2 and Maskot Joss2.
    /// </summary>
    static readonly string[] Praises = { "BAGUS", "KEREN", "LANJUT", "MANTAP" };

    [Theory]
    [InlineData(Quiz.TebakNama)]
    [InlineData(Quiz.TebakSuara)]
    public void A_flawless_run_scores_100_with_three_stars_and_keeps_the_best_after_a_restart(Quiz quiz)
    {
        using var app = QuizChild.OpenFromHub(quiz);
        var asked = new List<string>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            Assert.Equal("Kesalahan : 0", app.MistakeLabel());
            var answer = app.Answer(quiz);
            asked.Add(answer);
            // Taps directly instead of calling Solve, which would run past the praise box before
            // it can be checked.
            app.Tap(app.PictureOf(answer).gameObject);
            if (level == 10) break;

            // The praise box covers the pictures, with the praise that was just spoken.
            Assert.True(app.IsOpen("AnimBox"));
            var word = app.TextOf("Canvas/AnimBox/Card/Word");
            Assert.Contains(word, Praises);
            Assert.Equal("pujian" + (Array.IndexOf(Praises, word) + 1), app.Played().Last(c => c.StartsWith("pujian", StringComparison.Ordinal)));
            if (quiz == Quiz.TebakNama)
                Assert.True(app.AnimatorAt("Canvas/AnimBox/Card/Mascot").InState("Maskot Joss" + (Array.IndexOf(Praises, word) + 1)));
            app.RunFor(QuizChild.PraiseAndReload);
        }

        // The tenth answer opens the end box at once: no praise, no reload.
        Assert.Equal(10, asked.Distinct().Count());
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.IsOpen("EndBox"));
        Assert.Equal("komplit", app.Played().Last(c => c == "komplit"));
        Assert.Equal(" 100", app.TextOf("Canvas/EndBox/Card/Score"));
        Assert.Equal(" 100", app.TextOf("Canvas/EndBox/Card/Best"));
        Assert.True(app.AnimatorAt("Canvas/EndBox/Card/Stars").InState("Bintang3"));
        // Gives a late reload time to show itself; the scene and the end box must still be there.
        app.RunFor(3);
        Assert.Equal(QuizChild.Scene(quiz), app.Scene);
        Assert.True(app.IsOpen("EndBox"));

        // Reads the score from a second start of the app, so it must have been stored and not just
        // kept in memory.
        using var again = app.Restart("Menu");
        Assert.Equal(100, PlayerPrefs.GetInt(QuizChild.BestKey(quiz)));
    }

    [Theory]
    [InlineData(Quiz.TebakNama)]
    [InlineData(Quiz.TebakSuara)]
    public void Fifteen_mistakes_score_70_with_two_stars_and_leave_a_better_best_alone(Quiz quiz)
    {
        using var app = QuizChild.OpenFromHub(quiz);
        // Stored above the 70 this run will reach, so that an overwrite would be seen.
        PlayerPrefs.SetInt(QuizChild.BestKey(quiz), 90);
        var mistakes = 0;
        for (var level = 1; level <= 10; level++)
        {
            // Each level opens with the count carried over from the levels before it.
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            Assert.Equal("Kesalahan : " + mistakes, app.MistakeLabel());
            // Three misses on levels 1 to 5 make 15, and the later levels must carry that count on
            // unchanged.
            var misses = level <= 5 ? 3 : 0;
            app.Miss(quiz, misses);
            mistakes += misses;
            Assert.Equal("Kesalahan : " + mistakes, app.MistakeLabel());
            app.Solve(quiz);
        }

        Assert.Equal(15, GameApp.Root.kesalahan);
        // A flawless run gives 100 and 15 mistakes give 70, which is 2 points a mistake.
        Assert.Equal(" 70", app.TextOf("Canvas/EndBox/Card/Score"));
        Assert.Equal(" 90", app.TextOf("Canvas/EndBox/Card/Best"));
        Assert.True(app.AnimatorAt("Canvas/EndBox/Card/Stars").InState("Bintang2"));
        Assert.Equal(90, PlayerPrefs.GetInt(QuizChild.BestKey(quiz)));
    }

    [Theory]
    [InlineData(Quiz.TebakNama)]
    [InlineData(Quiz.TebakSuara)]
    public void Continue_starts_again_at_level_one_with_a_new_order(Quiz quiz)
    {
        using var app = QuizChild.OpenFromHub(quiz);
        for (var level = 1; level <= 10; level++)
        {
            // Two mistakes are made so that the return to 0 after Continue means something.
            if (level == 2) app.Miss(quiz, 2);
            app.Solve(quiz);
        }
        // Copied to an array so the comparison below still has the old order if the list itself is
        // shuffled again.
        var before = GameApp.Root.noAcakGambar!.ToArray();

        app.TapPath("Canvas/EndBox/Card/Continue");
        app.RunFor(GameApp.Fade);

        Assert.Equal(QuizChild.Scene(quiz), app.Scene);
        Assert.False(app.IsOpen("EndBox"));
        Assert.Equal("LEVEL 1 / 10", app.LevelLabel());
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
        Assert.Equal((1, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan));
        Assert.NotEqual(before, GameApp.Root.noAcakGambar!);
        // Sorted, the new order is 0 to 25 again: a shuffle may not lose or repeat a vehicle.
        Assert.Equal(Enumerable.Range(0, 26), GameApp.Root.noAcakGambar!.OrderBy(i => i));
        // Level 1 asks for the entry at position 1, not position 0, since the level number itself
        // is the index.
        Assert.Equal(VehicleCatalogue.PictureKey(GameApp.Root.noAcakGambar![1]), app.Answer(quiz));
    }

    [Fact]
    public void The_end_box_menu_button_returns_to_the_hub_with_the_state_reset()
    {
        using var app = QuizChild.OpenFromHub(Quiz.TebakNama);
        for (var level = 1; level <= 10; level++) app.Solve(Quiz.TebakNama);
        app.TapPath("Canvas/EndBox/Card/Menu");
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        Assert.Equal((1, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan));
    }
}
