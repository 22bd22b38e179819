/*
 * Checks which clips the game's Root starts and stops for effects, praises, vehicle names and
 * music. Each test opens the quiet Credits scene headlessly, marks its place in the sound log,
 * calls Root and reads only what was logged after the mark. Language is the number in noBahasa, 1
 * for Indonesian and 2 for English, and the tests change it on the running Root, so the clip has
 * to be chosen at the moment of the call.
 */
namespace Kendara.Game.Tests.Core;

public sealed class AudioServiceTests
{
    /// <summary>
    /// Names match by exact case, so "Button" plays nothing, and an unknown name such as "win" is
    /// silent rather than an error. The one alias here is "pilih permainan2", which gives the
    /// English prompt without the test switching language.
    /// </summary>
    [Theory]
    [InlineData("button", "button")]
    [InlineData("help tebak nama", "help tebak nama")]
    [InlineData("korek", "korek")]
    [InlineData("Button", null)]
    [InlineData("win", null)]
    [InlineData("pilih permainan2", "en pilih permainan")]
    public void playSfx_plays_exactly_the_named_sound(string name, string? expected)
    {
        using var app = GameApp.Start("Credits");
        var mark = app.Sounds.Count;
        GameApp.Root.playSfx(name);
        var played = app.PlayedSince(mark).ToList();
        if (expected == null) Assert.Empty(played);
        else Assert.Equal(new[] { expected }, played);
    }

    /// <summary>Root's players in the order they are added: the music first, then the 35 of the sound service.</summary>
    static readonly string?[] PlayerClips =
    {
        "music", "button", null, null, "salah", "komplit", "terpasang", "bintang", "menu", "pilih permainan", "menghitung",
        "acak kata", "menjodohkan", "mencocokkan", "tebak nama", "pilih huruf", "tebak suara", "menulis huruf", "mengingat",
        "atur huruf", "help acak kata", "help atur huruf", "help tebak suara", "help mencocokkan", "help menghitung",
        "help puzzle", "help mengingat", "help menjodohkan", "help tebak nama", "help menulis huruf", "puzzle",
        "pujian1", "pujian2", "pujian3", "pujian4", "korek",
    };

    [Fact]
    public void Every_sound_has_its_own_player_in_the_fixed_order_and_plays_by_its_exact_name()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        // The comparison goes by position and includes the two players without a clip at indexes 2
        // and 3, so adding, removing or moving a player breaks it.
        Assert.Equal(PlayerClips, root.GetComponents<AudioSource>().Select(p => p.clip?.name));
        foreach (var (name, _) in Root.Sounds.Take(Root.NamedSoundCount))
        {
            // A fresh mark on each round means the clip must be the single one started by this
            // call, not one left from the round before.
            var mark = app.SoundMark();
            root.playSfx(name);
            Assert.Equal(new[] { name }, app.PlayedSince(mark));
        }
        // Stopping is logged as well, but PlayedSince reports starts only, so this shows that
        // stopSfx sets nothing going.
        var before = app.SoundMark();
        root.stopSfx();
        Assert.Empty(app.PlayedSince(before));
    }

    /// <summary>
    /// Numbers 5 to 8 repeat the four praises in English whatever the language: 6 with Indonesian
    /// set gives 6 - 4 = 2, so "en pujian2". Numbers 1 to 4 follow noBahasa, so 2 is "KEREN" in
    /// Indonesian and "COOL" in English.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "KEREN", "pujian2")]
    [InlineData(1, 6, "COOL", "en pujian2")]
    [InlineData(2, 2, "COOL", "en pujian2")]
    [InlineData(2, 8, "AWESOME", "en pujian4")]
    public void Praises_speak_the_language_asked_for_and_show_its_word(int bahasa, int no, string text, string clip)
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        root.noBahasa = bahasa;
        var mark = app.Sounds.Count;
        root.pujianSfx(no);
        Assert.Equal(text, root.teksPujian);
        Assert.Equal(new[] { clip }, app.PlayedSince(mark));
    }

    [Fact]
    public void Praise_numbers_outside_one_to_eight_change_nothing()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        // A valid praise first puts a known word in teksPujian, so that a later change would show.
        // The mark is taken after it to keep its clip out of the count.
        root.pujianSfx(2);
        Assert.Equal("KEREN", root.teksPujian);
        var mark = app.Sounds.Count;
        root.pujianSfx(9);
        root.pujianSfx(0);
        Assert.Equal("KEREN", root.teksPujian);
        Assert.Empty(app.PlayedSince(mark));
    }

    [Fact]
    public void In_English_the_prompts_and_names_are_the_English_clips_and_the_effects_stay()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        root.noBahasa = 2;
        var mark = app.Sounds.Count;
        root.playSfx("tebak nama");
        // An effect has no spoken words, so it keeps its plain key between two clips that gain the
        // "en " prefix.
        root.playSfx("button");
        root.playNamaObjek("pic1");
        Assert.Equal(new[] { "en tebak nama", "button", "en nama pic1" }, app.PlayedSince(mark));
        root.noBahasa = 1;
        mark = app.Sounds.Count;
        root.playSfx("tebak nama");
        root.playNamaObjek("pic1");
        Assert.Equal(new[] { "tebak nama", "nama pic1" }, app.PlayedSince(mark));
    }

    /// <summary>
    /// Names run from pic1 to pic26 while the vehicles' own sounds reach pic27, so the same key can
    /// be silent in one call and heard in the other. The number must also be written plainly:
    /// "pic01" is not taken as "pic1".
    /// </summary>
    [Fact]
    public void Catalogue_sounds_accept_their_own_key_range()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        var mark = app.Sounds.Count;
        root.playNamaObjek("pic27");
        root.playNamaObjek("pic0");
        root.playNamaObjek("pic01");
        Assert.Empty(app.PlayedSince(mark));
        root.playSuaraObjek("pic27");
        root.playNamaObjek("pic26");
        Assert.Equal(new[] { "suara pic27", "nama pic26" }, app.PlayedSince(mark));
    }

    [Fact]
    public void A_vehicle_name_survives_stopSfx_but_not_the_next_name()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        var mark = app.Sounds.Count;
        root.playNamaObjek("pic3");
        root.playSfx("tebak nama");
        root.stopSfx();
        var stopped = app.Sounds.Skip(mark).Where(e => e.Kind == AudioEventKind.Stop).Select(e => e.Clip).ToList();
        Assert.Contains("tebak nama", stopped);
        Assert.DoesNotContain("nama pic3", stopped);
        // The mark has not moved since the start, and the earlier check found no stop of "nama
        // pic3", so the stop found next comes from this call.
        root.playNamaObjek("pic4");
        Assert.Contains("nama pic3", app.Sounds.Skip(mark).Where(e => e.Kind == AudioEventKind.Stop).Select(e => e.Clip));
    }

    [Fact]
    public void PlayMusic_never_restarts_music_that_is_playing()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        // Makes sure music is playing before the baseline is counted, whether or not the scene had
        // already started it.
        root.PlayMusic(true);
        var starts = app.Audio.Played.Count(c => c == "music");
        root.PlayMusic(true);
        Assert.Equal(starts, app.Audio.Played.Count(c => c == "music"));
        // Only after being turned off may the music start again, and then exactly once, hence
        // starts + 1.
        root.PlayMusic(false);
        root.PlayMusic(true);
        Assert.Equal(starts + 1, app.Audio.Played.Count(c => c == "music"));
    }
}
