/*
 * Plays one long session across two runs that share a data directory. The first run picks English
 * and ends; the second must come up in English, and goes through three games before the options
 * flag switches back to Indonesian. OpenGame enters each game from the hub and returns a sound
 * mark, which the Plays helpers use to look only at what was heard since. The steps depend on each
 * other: every game is left through Back, so the next one starts from the hub.
 */
using Kendara.Game.Tests.Games;
using Kendara.Game.Tests.Games.AturHuruf;

namespace Kendara.Game.Tests.Bilingual;

/// <summary>
/// A family that picks English on the first start: the choice holds after a restart, the games
/// ask, show and say everything in English, and the options flag brings Indonesian back.
/// </summary>
public sealed class EnglishScenarioTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("kendara-english-").FullName;

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void English_chosen_on_the_first_start_holds_through_a_restart_and_the_games_until_the_flag_brings_Indonesian_back()
    {
        // The block disposes the first run before the second starts, so the language can reach the
        // second only through the data directory.
        using (var first = GameApp.Start(dataDirectory: data))
        {
            first.WaitUntil(() => first.Scene == SceneNames.Mulai, 6, "the consent box");
            first.TapPath("Canvas/GDPR/Card/Agree");
            first.RunFor(GameApp.Fade);
            Assert.Equal("Pilih Bahasa", first.TextOf("Canvas/FirstBox/Card/Title"));
            first.TapPath("Canvas/FirstBox/Card/English");
            first.RunFor(GameApp.Fade);
            Assert.Equal("Gallery", first.TextOf("Canvas/MenuBox/Galeri/Text"));
        }

        using var app = GameApp.Start(dataDirectory: data);
        app.WaitUntil(() => app.Scene == SceneNames.Menu, 6, "the menu after the splash");
        app.RunFor(GameApp.Fade);
        // Compared with the plain number and not with Language.English, so renumbering the
        // languages fails here.
        Assert.Equal(2, GameApp.Root.noBahasa);
        Assert.Equal(("Gallery", "Games", "Settings", "About"),
            (app.TextOf("Canvas/MenuBox/Galeri/Text"), app.TextOf("Canvas/MenuBox/Permainan/Text"),
             app.TextOf("Canvas/MenuBox/Pengaturan/Text"), app.TextOf("Canvas/MenuBox/Tentang/Text")));
        Assert.Contains("en menu", app.Played());

        // OpenGame is evaluated first, as an argument, so the game is already open when the helper
        // begins.
        PlaysTebakNamaInEnglish(app, OpenGame(app, "Tebak Nama", SceneNames.GameTebakNama, "Find It"));
        app.TapPath("Canvas/Back");
        app.RunFor(GameApp.Fade);

        OpenGame(app, "Acak Kata", SceneNames.GameAcakKata, "Spell It");
        // Read before spelling, because finishing the word moves on to level 2 with nothing
        // written yet.
        var word = app.Word();
        Assert.Contains(word, VehicleCatalogue.EnglishNames);
        Assert.Contains("en acak kata", app.Played());
        app.SpellWord();
        Assert.Equal("", app.Written());
        Assert.Equal("LEVEL 2 / 10", app.LevelLabel());
        app.TapPath("Canvas/Back");
        app.RunFor(GameApp.Fade);

        PlaysAturHurufInEnglish(app, OpenGame(app, "Atur Huruf", SceneNames.GameAturHuruf, "Swap Letters"));
        app.TapPath("Canvas/Back");
        app.RunFor(GameApp.Fade);

        app.TapPath("Canvas/Home");
        app.RunFor(GameApp.Fade);
        app.TapPath("Canvas/MenuBox/Pengaturan");
        app.TapPath("Canvas/OptionsBox/Card/Flag");
        // The title is checked straight after the tap, with the box still open: the flag changes
        // the texts in place, without a scene change.
        Assert.Equal("Pengaturan", app.TextOf("Canvas/OptionsBox/Card/Title"));
        app.TapPath("Canvas/OptionsBox/Card/Close");
        app.RunFor(GameApp.Fade);
        Assert.Equal("Galeri", app.TextOf("Canvas/MenuBox/Galeri/Text"));
        app.TapPath("Canvas/MenuBox/Permainan");
        app.RunFor(GameApp.Fade);
        Assert.Equal("Pilih Permainan", app.TextOf("Canvas/Title"));
        // The session has already played English clips, so the check that none is heard must start
        // from here.
        var mark = app.SoundMark();
        app.TapPath("Canvas/Tebak Nama");
        app.RunFor(GameApp.Fade + 2);
        Assert.StartsWith("Yang Manakah ", app.Question());
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
        var heard = app.PlayedSince(mark).ToList();
        Assert.Contains("tebak nama", heard);
        Assert.DoesNotContain(heard, s => s.StartsWith(Language.EnglishClipPrefix, StringComparison.Ordinal));
    }

    /// <summary>Opens a game from the hub; returns the sound mark from just before its button was tapped.</summary>
    static int OpenGame(HeadlessApp app, string button, string scene, string englishName)
    {
        // Only the first call comes from the menu; after Back the app is already at the hub and
        // this step is skipped.
        if (app.Scene != SceneNames.PilihPermainan)
        {
            app.TapPath("Canvas/MenuBox/Permainan");
            app.RunFor(GameApp.Fade);
        }
        Assert.Equal("Choose a Game", app.TextOf("Canvas/Title"));
        // The button's object keeps its Indonesian name in both languages, so the path uses that
        // and only the label is English.
        Assert.Equal(englishName, app.TextOf($"Canvas/{button}/Name"));
        var mark = app.SoundMark();
        app.TapPath("Canvas/" + button);
        app.RunFor(GameApp.Fade);
        Assert.Equal(scene, app.Scene);
        return mark;
    }

    static void PlaysAturHurufInEnglish(HeadlessApp app, int mark)
    {
        app.WaitForWord();
        var word = app.Game().CurrentWord;
        // The game's word has no spaces, so they are removed from the table's entries before
        // comparing: "A B" is matched as "AB". Single also fails the test if no entry or more than
        // one fits.
        var entry = AturHurufWords.EnglishTable.Single(e => e.word.Replace(" ", "") == word);
        // The space after "nama" and "kata" asks for a clip that goes on to name something, so a
        // title clip such as "en acak kata" does not match.
        var heard = app.PlayedSince(mark).Last(s => s.Contains("nama ") || s.Contains("kata "));
        Assert.Equal(AturHurufWords.ClipOf(entry.word, entry.picture, Language.English), heard);
        Assert.StartsWith(Language.EnglishClipPrefix, heard);
        Assert.Equal(entry.word, app.TextOf("SceneFader/Captions/Text").ToUpperInvariant());
        Assert.Equal("LEVEL 1 / 10", app.LevelLabel());
        AturHurufChild.SpellWord(app);
        app.WaitForNextWord();
        Assert.Equal("LEVEL 2 / 10", app.LevelLabel());
        Assert.Contains(app.Game().CurrentWord, AturHurufWords.EnglishTable.Select(e => e.word.Replace(" ", "")));
    }

    static void PlaysTebakNamaInEnglish(HeadlessApp app, int mark)
    {
        Assert.Equal(("LEVEL 1 / 10", "Mistakes : 0"), (app.LevelLabel(), app.MistakeLabel()));
        var key = app.Answer(Quiz.TebakNama);
        // NumberOf counts from 1 and the list from 0, hence the − 1: number 1 is the name at index
        // 0.
        var name = VehicleCatalogue.EnglishNames[VehicleCatalogue.NumberOf(key) - 1];
        Assert.Equal($"Which one is the {name}?", app.Question());
        // The question is spoken in two clips, and the caption still shows the first part alone;
        // two seconds later both must have played, in order.
        Assert.Equal("Which one is the", app.TextOf("SceneFader/Captions/Text"));
        app.RunFor(2);
        Assert.Equal(new[] { "en tebak nama", "en nama " + key }, app.PlayedSince(mark).Where(s => s.Contains("nama")));

        app.Miss(Quiz.TebakNama, 1);
        Assert.Equal("Mistakes : 1", app.MistakeLabel());
        // The correct picture is tapped after one mistake, so a miss must not prevent the praise
        // or the next level.
        app.Tap(app.PictureOf(key).gameObject);
        app.WaitForPraise();
        Assert.Equal("Well Done!", app.TextOf("Canvas/AnimBox/Card/Header"));
        Assert.Contains(app.TextOf("Canvas/AnimBox/Card/Word"), Root.EnglishPraiseTexts);
        app.RunFor(QuizChild.PraiseAndReload);
        Assert.Equal("LEVEL 2 / 10", app.LevelLabel());
    }
}
