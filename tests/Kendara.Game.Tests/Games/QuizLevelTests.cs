/*
 * Checks single levels of the two picking games by tapping through a headless app and reading back
 * pictures, labels, sounds and boxes. The local OpenLevel fixes which vehicle is asked for and at
 * which level, while tests about leaving or help enter through the hub as a player does. QuizChild
 * finds the right answer from the question text or the played sound, and GameApp.Root holds the
 * level and the counters. Many tests note the length of the sound log before an action, so that
 * PlayedSince and Stopped report only what followed it.
 */
namespace Kendara.Game.Tests.Games;

/// <summary>One level of Tebak Nama or Tebak Suara: its pictures, answers, help and ways out.</summary>
public sealed class QuizLevelTests
{
    /// <summary>Opens the game on the given level asking for the given picture index.</summary>
    static HeadlessApp OpenLevel(Quiz quiz, int pictureIndex, int level = 1)
    {
        // The hub is started only to have a running app and its root; the state is then prepared
        // before the game scene loads, since the scene builds its question from it.
        var app = GameApp.Start("PilihPermainan");
        var root = GameApp.Root;
        root.noAcakGambar = Enumerable.Range(0, 26).Where(i => i != pictureIndex).ToList();
        // The vehicle is taken out of the order first and put back at the index equal to the
        // level, so it occurs once. At level 1 it is the second entry, at level 10 the eleventh.
        root.noAcakGambar.Insert(level, pictureIndex);
        root.tingkat = level;
        SceneFader.instance!.LoadLevel(QuizChild.Scene(quiz));
        app.RunFor(GameApp.Fade);
        Assert.Equal(QuizChild.Scene(quiz), app.Scene);
        return app;
    }

    /// <summary>
    /// Four neighbouring indexes are expected. Up to 18 they start at the vehicle, as 18 gives 18
    /// to 21; from 21 on they end at it, as 22 gives 19 to 22, which keeps 25 within the catalogue.
    /// </summary>
    public static TheoryData<Quiz, int, int[]> Candidates => new()
    {
        { Quiz.TebakNama, 0, new[] { 0, 1, 2, 3 } },
        { Quiz.TebakNama, 17, new[] { 17, 18, 19, 20 } },
        { Quiz.TebakNama, 18, new[] { 18, 19, 20, 21 } },
        { Quiz.TebakNama, 21, new[] { 18, 19, 20, 21 } },
        { Quiz.TebakNama, 22, new[] { 19, 20, 21, 22 } },
        { Quiz.TebakNama, 25, new[] { 22, 23, 24, 25 } },
        { Quiz.TebakSuara, 0, new[] { 0, 1, 2, 3 } },
        { Quiz.TebakSuara, 17, new[] { 17, 18, 19, 20 } },
        { Quiz.TebakSuara, 18, new[] { 18, 19, 20, 21 } },
        { Quiz.TebakSuara, 21, new[] { 18, 19, 20, 21 } },
        { Quiz.TebakSuara, 22, new[] { 19, 20, 21, 22 } },
        { Quiz.TebakSuara, 25, new[] { 22, 23, 24, 25 } },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void The_four_pictures_are_the_vehicle_and_its_neighbours(Quiz quiz, int pictureIndex, int[] expected)
    {
        using var app = OpenLevel(quiz, pictureIndex);
        // Both sides are sorted because the slot in which a picture appears is not part of the
        // rule.
        Assert.Equal(expected.Select(VehicleCatalogue.PictureKey).Order(), app.ShownPictures().Order());
        var key = VehicleCatalogue.PictureKey(pictureIndex);
        // For Tebak Suara this call also steps frames until the vehicle's sound has played, so the
        // checks below see the level after its prompt.
        Assert.Equal(key, app.Answer(quiz));
        if (quiz == Quiz.TebakNama)
        {
            Assert.Equal("Yang Manakah " + VehicleCatalogue.Names[pictureIndex] + " ?", app.Question());
            // The name is spoken a while after the written question appears, hence the wait.
            app.RunFor(1);
            Assert.Contains("nama " + key, app.Played());
        }
        else
        {
            Assert.Equal("Manakah yang bersuara ?", app.Question());
            Assert.False(app.Get("Canvas/PlayArea/Penutup").activeSelf);
        }
    }

    [Theory]
    [InlineData(Quiz.TebakNama)]
    [InlineData(Quiz.TebakSuara)]
    public void A_wrong_tap_plays_salah_flashes_and_counts_and_the_question_stays(Quiz quiz)
    {
        using var app = OpenLevel(quiz, 5, level: 4);
        // Starting from 3 mistakes makes the tap lead to 4, which shows that it adds to the count
        // instead of setting it to 1.
        GameApp.Root.kesalahan = 3;
        var key = app.Answer(quiz);
        var pictures = app.ShownPictures();
        var question = app.Question();
        var since = app.Sounds.Count;

        app.Tap(app.WrongPicture(key).gameObject);

        Assert.Contains("salah", app.PlayedSince(since));
        Assert.True(app.AnimatorAt("Canvas/Blink").InState("Blink"));
        Assert.Equal(4, GameApp.Root.kesalahan);
        Assert.Equal("Kesalahan : 4", app.MistakeLabel());
        Assert.Equal(4, GameApp.Root.tingkat);
        // Same pictures in the same order: a wrong tap neither reshuffles nor replaces the
        // question.
        Assert.Equal(pictures, app.ShownPictures());
        Assert.Equal(question, app.Question());
        Assert.False(app.IsOpen("AnimBox"));
        Assert.All(app.Pictures(), p => Assert.Equal(1, p.GetComponent<Image>()!.color.a));

        // The flash blinks and clears; it never stands between the child and the pictures.
        app.RunFor(1);
        Assert.Equal(0, app.Get("Canvas/Blink").GetComponent<Image>()!.color.a, 3);
        app.Tap(app.PictureOf(key).gameObject);
        // The level rises with the tap itself, before any praise or reload has run.
        Assert.Equal(5, GameApp.Root.tingkat);
    }

    [Fact]
    public void Tebak_suara_turns_the_right_picture_and_its_frame_into_a_balloon()
    {
        using var app = OpenLevel(Quiz.TebakSuara, 12, level: 3);
        var key = app.Answer(Quiz.TebakSuara);
        var right = app.PictureOf(key);
        var since = app.Sounds.Count;

        app.Tap(right.gameObject);

        Assert.Contains("korek", app.PlayedSince(since));
        Assert.Equal((4, 1), (GameApp.Root.tingkat, GameApp.Root.kebenaran));
        // The picture and its parent frame are hidden through alpha while the other three pairs
        // stay opaque, so a change to one shared image would show up here.
        Assert.Equal(0, right.GetComponent<Image>()!.color.a);
        Assert.Equal(0, right.transform.parent!.GetComponent<Image>()!.color.a);
        var others = app.Pictures().Where(p => p != right).ToList();
        Assert.All(others, p => Assert.Equal(1, p.GetComponent<Image>()!.color.a));
        Assert.All(others, p => Assert.Equal(1, p.transform.parent!.GetComponent<Image>()!.color.a));
        var balloon = app.Get("Canvas/PlayArea/Balon");
        Assert.True(balloon.activeInHierarchy);
        // The balloon has to stand exactly where the tapped picture was, compared to four
        // decimals.
        Assert.Equal(right.transform.position.x, balloon.transform.position.x, 4);
        Assert.Equal(right.transform.position.y, balloon.transform.position.y, 4);
        Assert.True(app.IsOpen("AnimBox"));
    }

    [Fact]
    public void The_last_right_answer_of_tebak_suara_opens_the_end_box_and_still_shows_the_balloon()
    {
        using var app = OpenLevel(Quiz.TebakSuara, 25, level: 10);
        app.Tap(app.PictureOf(app.Answer(Quiz.TebakSuara)).gameObject);
        // Sound names count from 1, so index 25 is heard as pic26.
        Assert.Equal("suara pic26", app.Played().Last(c => c.StartsWith("suara", StringComparison.Ordinal)));
        Assert.True(app.IsOpen("EndBox"));
        // The last level goes straight to the end box; the praise box would otherwise lead into a
        // reload.
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.Get("Canvas/PlayArea/Balon").activeInHierarchy);
    }

    [Fact]
    public void Help_stops_the_prompt_but_not_a_vehicle_name_and_the_back_key_closes_it_before_it_leaves()
    {
        using var app = QuizChild.OpenFromHub(Quiz.TebakNama);
        var root = GameApp.Root;
        var key = app.Answer(Quiz.TebakNama);
        // Lets the opening instruction and name pass, so that the name heard later can only come
        // from the speaker's replay.
        app.RunFor(1);

        // The speaker replays the instruction; help cuts it and speaks the help instead.
        app.TapPath("Canvas/Question/Speaker");
        // Taken between the speaker and the help tap, so the stop found below is the one help
        // caused.
        var since = app.Sounds.Count;
        app.TapPath("Canvas/Help");
        Assert.Contains("tebak nama", app.Stopped(since));
        Assert.Contains("help tebak nama", app.PlayedSince(since));
        Assert.True(root.adaHelp);
        Assert.True(app.IsOpen("HelpBox"));
        Assert.Equal("Dengarkan nama kendaraannya. Lalu sentuh gambar yang benar.", app.TextOf("Canvas/HelpBox/Card/Text"));

        // The box takes every touch: a tap on a picture beneath it counts for nothing.
        app.Tap(app.WrongPicture(key).gameObject);
        Assert.Equal(0, root.kesalahan);

        since = app.Sounds.Count;
        app.TapPath("Canvas/HelpBox/Card/Close");
        Assert.Contains("help tebak nama", app.Stopped(since));
        Assert.False(root.adaHelp);
        Assert.False(app.IsOpen("HelpBox"));

        // 1.2 s after the replayed instruction the name is spoken; help lets it finish.
        app.RunFor(1.2);
        Assert.Contains("nama " + key, app.PlayedSince(since));
        since = app.Sounds.Count;
        app.TapPath("Canvas/Help");
        app.TapPath("Canvas/HelpBox/Card/Speaker");
        Assert.DoesNotContain("nama " + key, app.Stopped(since));
        // One play comes from opening the box and one from the speaker inside it.
        Assert.Equal(2, app.PlayedSince(since).Count(c => c == "help tebak nama"));
        Assert.True(root.adaHelp);

        // Back closes the box first, the help voice stops, and only a second press leaves.
        since = app.Sounds.Count;
        app.PressBack();
        Assert.False(app.IsOpen("HelpBox"));
        Assert.False(root.adaHelp);
        Assert.Contains("help tebak nama", app.Stopped(since));
        // A full fade is waited out to show that the first press did not start leaving the game.
        app.RunFor(GameApp.Fade);
        Assert.Equal("GameTebakNama", app.Scene);
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
    }

    [Fact]
    public void The_back_key_and_the_back_button_lead_to_the_hub_with_the_state_reset()
    {
        using var app = QuizChild.OpenFromHub(Quiz.TebakSuara);
        // A miss on each side of a solved level gives level 2 with 2 mistakes, so the count is
        // seen to carry over before it is reset.
        app.Miss(Quiz.TebakSuara, 1);
        app.Solve(Quiz.TebakSuara);
        app.Miss(Quiz.TebakSuara, 1);
        Assert.Equal((2, 2), (GameApp.Root.tingkat, GameApp.Root.kesalahan));

        var since = app.Sounds.Count;
        app.PressBack();
        // The key leaves without the click sound that the on-screen button makes further down.
        Assert.DoesNotContain("button", app.PlayedSince(since));
        // The state is reset at the press, before the fade has brought the hub up.
        Assert.Equal((1, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan));
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);

        app.TapPath("Canvas/Tebak Nama");
        app.RunFor(GameApp.Fade);
        // Two fresh misses give the button something to reset, since the key has already cleared
        // the earlier ones.
        app.Miss(Quiz.TebakNama, 2);
        since = app.Sounds.Count;
        app.TapPath("Canvas/Back");
        Assert.Contains("button", app.PlayedSince(since));
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        Assert.Equal((1, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan));
    }

    [Fact]
    public void The_speaker_replays_the_question_only_once_the_last_replay_is_over()
    {
        using var app = OpenLevel(Quiz.TebakNama, 9);
        // Without this wait the name spoken at the level's start would be counted among the
        // replayed sounds.
        app.RunFor(1);
        var since = app.Sounds.Count;
        app.TapPath("Canvas/Question/Speaker");
        app.TapPath("Canvas/Question/Speaker");
        app.RunFor(0.5);
        app.TapPath("Canvas/Question/Speaker");
        // The second tap came at once and the third half a second later, both before the name is
        // due at 1.2 s. Two seconds in total leave room for a wrongly accepted tap to be heard.
        app.RunFor(1.5);
        // Button clicks are left out so that only speech is compared: one instruction and one name
        // for three taps.
        Assert.Equal(new[] { "tebak nama", "nama pic10" }, app.PlayedSince(since).Where(c => c != "button"));

        var events = app.Sounds.Skip(since).Where(e => e.Kind == AudioEventKind.Play).ToList();
        Assert.Equal(1.2, events[1].Time - events[0].Time, 1);
    }
}
