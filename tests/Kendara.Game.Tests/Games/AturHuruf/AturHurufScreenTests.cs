/*
 * Plays Atur Huruf through a headless app and compares its labels, pictures and sounds with the
 * word in play. One test climbs all ten levels from the hub, holding the last one back so that the
 * end box has a slow time to score. Another skips play and checks the word list's clips in each
 * language. The last starts with a list cut to two words and follows caption, hint and speaker for
 * both.
 */
namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>What Atur Huruf shows and says: only numbers the score is made from, and the word being spelt.</summary>
public sealed class AturHurufScreenTests
{
    /// <summary>Every label on screen that shows a number, by the name of its object.</summary>
    static string[] NumbersOnScreen(HeadlessApp app)
    {
        app.Runtime.MakeCurrent();
        // Sorting makes the result independent of search order, so expected arrays must be in
        // sorted order too. A matching label without a parent would throw here.
        return Object.FindObjectsOfType<Text>()
            .Where(t => t.text.Any(char.IsDigit) && app.IsVisible(t.gameObject))
            .Select(t => t.transform.parent!.name + "/" + t.name).Order().ToArray();
    }

    [Fact]
    public void The_only_numbers_on_screen_are_the_level_and_the_clock_and_the_end_box_scores_the_clock()
    {
        using var app = AturHurufChild.OpenFromHub();
        var game = app.Game();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal(new[] { "Level/Text", "TimerPanel/Timer" }, NumbersOnScreen(app));
            Assert.False(app.IsVisible(app.Get("Canvas/Mistakes")));
            if (level == 10)
            {
                // A slow last word: the clock passes the three-star limit, and the end box says so.
                while (game.timer!.TimeCounter < 130.5) app.Step();
            }
            app.SpellWord();
            app.RunFor(0.5);
            if (level < 10) app.WaitForNextWord();
        }
        var end = app.WaitForEndBox();
        var clock = int.Parse(app.TextOf("TimerPanel/Timer"));
        // The wait ends just past 130.5 and the two taps add only a fraction of a second, so the
        // whole second is still 130.
        Assert.Equal(130, clock);
        Assert.Equal((70, 2), (end.Score, end.Stars));
        Assert.Equal(GameShell.Score(ScoreRule.Time, clock), end.Score);
        Assert.Equal("star_off", app.Get("TimerPanel/BarFrame/Star3").GetComponent<Image>()!.sprite!.name);
    }

    [Theory]
    [InlineData(Language.Indonesian)]
    [InlineData(Language.English)]
    public void Every_entry_of_the_word_list_has_a_clip_that_says_that_word(int bahasa)
    {
        using var app = GameApp.Start(SceneNames.Credits);
        // Entries() takes no language argument, so this must be set before the loop calls it.
        GameApp.Root.noBahasa = bahasa;
        foreach (var entry in AturHurufWords.Entries())
        {
            Assert.NotNull(entry.spokenWord);
            // Checks both ways: English clips must carry the prefix, Indonesian ones must not.
            Assert.Equal(bahasa == Language.English, entry.spokenWord!.name.StartsWith(Language.EnglishClipPrefix, StringComparison.Ordinal));
            Assert.Equal(entry.word, entry.spokenWord!.words?.ToUpperInvariant());
        }
    }

    [Fact]
    public void A_word_that_is_no_vehicle_name_is_spoken_itself_and_its_picture_stays_the_hint()
    {
        using var app = AturHurufChild.StartWith(() => AturHurufWords.Entries().Where(e => e.word is "RODA" or "LAUT").ToArray());
        var game = app.Game();
        for (var word = 0; word < 2; word++)
        {
            // Either word may come first, so expectations derive from CurrentWord: RODA gives
            // "kata roda" here and the caption "Roda".
            var heard = "kata " + game.CurrentWord.ToLowerInvariant();
            Assert.Contains(heard, app.Played());
            Assert.DoesNotContain(app.Played(), c => c.StartsWith("nama ", StringComparison.Ordinal));
            Assert.Equal(game.CurrentWord[..1] + game.CurrentWord[1..].ToLowerInvariant(), app.TextOf("Captions"));

            app.TapPath("ButtonHint");
            var picture = app.Get("ImageHint").GetComponent<Image>()!.sprite!.name;
            Assert.Equal(game.CurrentWord == "RODA" ? "pic24" : "pic13", picture);
            // Marked after the hint tap, so that tap's sounds stay out of the exact list below.
            var mark = app.SoundMark();
            app.TapPath("Speaker");
            Assert.Equal(new[] { "button", heard }, app.PlayedSince(mark));

            app.SpellWord();
            if (word == 0) app.WaitForNextWord();
        }
    }
}
