/*
 * Plays the Acak Kata scene headless through AcakKataChild, whose helpers find tiles by the letter
 * they show and tap them, while the tests read back the tiles, labels, sounds and boxes. Tests of
 * a single word call OpenAt, which puts one vehicle at each played position of Root's picture
 * order and loads the scene; tests of a whole run enter from the hub and spell ten words. Root
 * holds the order, the level and the mistake count, so a test that changes the order or the level
 * does so before loading the scene. One last test calls the controller's sorting directly, with no
 * app at all.
 */
namespace Kendara.Game.Tests.Games;

/// <summary>Acak Kata played by taps on the letter tiles.</summary>
public sealed class AcakKataTests
{
    /// <summary>
    /// Animator on the parent of the tiles. Its state name carries the number of tiles dealt, such
    /// as Tombol3 for BUS.
    /// </summary>
    static Animator Layout(HeadlessApp app) => app.AnimatorAt("Canvas/PlayArea/Tombol");

    /// <summary>
    /// The cases run from 3 tiles to 16, which is as many as AllTiles fetches. Spaces count as
    /// tiles: KAPAL PETI KEMAS is 5 + 1 + 4 + 1 + 5 = 16, two of them blank.
    /// </summary>
    [Theory]
    [InlineData("BUS", "Tombol3", 0)]
    [InlineData("HELIKOPTER", "Tombol10", 0)]
    [InlineData("KAPAL PETI KEMAS", "Tombol16", 2)]
    public void The_word_is_dealt_on_as_many_tiles_as_it_has_letters_and_spelt_by_taps(string word, string state, int blanks)
    {
        using var app = AcakKataChild.OpenAt(word);
        Assert.True(Layout(app).InState(state));
        var shown = app.ShownTiles();
        Assert.Equal(word.Length, shown.Length);
        // The tiles in use must be the lowest numbered ones, without gaps: BUS uses Tombol0 to
        // Tombol2.
        Assert.Equal(app.AllTiles().Take(word.Length), shown);
        // Both sides are sorted because the deal is shuffled; repeated letters and spaces must
        // still match in number.
        Assert.Equal(word.Select(c => c.ToString()).Order(), shown.Select(AcakKataChild.Letter).Order());
        Assert.Equal(blanks, app.TilesShowing(" ").Length);
        Assert.All(shown, t => Assert.True(app.IsVisible(t)));

        for (var i = 0; i < word.Length; i++)
        {
            var tile = app.TapNext();
            Assert.False(tile.activeSelf);
            Assert.Equal(word[..(i + 1)], app.Written());
        }
        Assert.Empty(app.ShownTiles());
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
        Assert.True(app.IsOpen("AnimBox"));
        // The level has already moved on while the praise box is open. This loop uses TapNext, not
        // SpellWord, so nothing has waited for the next level to load.
        Assert.Equal(2, GameApp.Root.tingkat);
    }

    [Fact]
    public void Every_word_fits_on_screen_in_tiles_that_overlap_neither_each_other_nor_the_word_nor_the_captions()
    {
        using var app = GameApp.Start(AcakKataChild.Scene);
        var root = GameApp.Root;
        for (var v = 0; v < 26; v++)
        {
            // The order and level go into Root before the load, so the scene deals vehicle v as
            // its first word. One app serves all 26 rounds, and the level is put back to 1 in
            // each.
            root.noAcakGambar = AcakKataChild.OnEveryLevel(v);
            root.tingkat = 1;
            app.Runtime.LoadSceneNow(AcakKataChild.Scene);
            app.RunFor(1.2);
            var word = VehicleCatalogue.Names[v];
            // Word is read from the picture on screen, so this proves that the rectangles measured
            // below belong to vehicle v.
            Assert.Equal(word, app.Word());
            var rects = app.ShownTiles().Select(t => app.ScreenRectOf(t)).ToArray();
            Assert.Equal(word.Length, rects.Length);
            var banner = app.ScreenRectOf(app.Get("Canvas/PlayArea/Tertulis"));
            var captions = app.ScreenRectOf(app.Get("Captions"));
            var screen = new Rect(0, 0, app.Runtime.ScreenWidth, app.Runtime.ScreenHeight);
            for (var i = 0; i < rects.Length; i++)
            {
                // Tiles must stay big enough to tap: 15% of the height, which is 162 pixels on the
                // default screen of 1080.
                Assert.True(rects[i].width >= 0.15f * screen.height, $"{word}: tile {i} is too small");
                Assert.False(rects[i].Overlaps(captions), $"{word}: tile {i} lies under the captions");
                Assert.True(screen.Contains(rects[i].min) && screen.Contains(rects[i].max), $"{word}: tile {i} is off screen");
                Assert.False(rects[i].Overlaps(banner), $"{word}: tile {i} covers the written word");
                // Comparing only with earlier tiles checks each pair once, 120 pairs for a word of
                // 16.
                for (var j = 0; j < i; j++) Assert.False(rects[i].Overlaps(rects[j]), $"{word}: tiles {j} and {i} overlap");
            }
        }
    }

    [Fact]
    public void The_space_is_a_tile_that_must_be_tapped_before_the_next_word()
    {
        using var app = AcakKataChild.OpenAt("BALON UDARA");
        for (var i = 0; i < 5; i++) app.TapNext();
        Assert.Equal("BALON", app.Written());

        // U is the letter after the space, so it is wrong while the space is still due. BALON
        // UDARA holds one U, which lets Single find it.
        app.TapVisible(app.TilesShowing("U").Single());
        Assert.Equal("BALON", app.Written());
        Assert.Equal("Kesalahan : 1", app.MistakeLabel());

        var blank = app.TilesShowing(" ").Single();
        app.TapVisible(blank);
        Assert.False(blank.activeSelf);
        Assert.Equal("BALON ", app.Written());
        // Six characters are written now, so TapNext looks for the U that was refused above.
        app.TapNext();
        Assert.Equal("BALON U", app.Written());
    }

    [Fact]
    public void Either_tile_of_a_repeated_letter_is_accepted_and_only_the_tapped_one_vanishes()
    {
        using var app = AcakKataChild.OpenAt("AMBULANS");
        // Tiles come in tile order, so aTiles[0] is the one TapNext would pick. Tapping aTiles[1]
        // first shows that the choice between equal letters is free.
        var aTiles = app.TilesShowing("A");
        Assert.Equal(2, aTiles.Length);

        app.TapVisible(aTiles[1]);
        Assert.Equal("A", app.Written());
        Assert.False(aTiles[1].activeSelf);
        Assert.True(aTiles[0].activeSelf);

        // Taps M, B, U and L, which brings the word to its second A with only aTiles[0] left to
        // supply it.
        for (var i = 1; i < 5; i++) app.TapNext();
        Assert.Equal("AMBUL", app.Written());
        app.TapVisible(aTiles[0]);
        Assert.Equal("AMBULA", app.Written());
        Assert.False(aTiles[0].activeSelf);
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
    }

    [Fact]
    public void A_wrong_letter_counts_one_mistake_plays_salah_and_changes_nothing_else()
    {
        using var app = AcakKataChild.OpenAt("PESAWAT", level: 3);
        // Starting from 2 shows that a mistake adds to the run's count; a count set to 1 would
        // fail below.
        GameApp.Root.kesalahan = 2;
        app.TapNext();
        app.TapNext();
        var before = app.ShownTiles();
        // Marked after the two right taps, so only sounds of the wrong tap are searched.
        var mark = app.Sounds.Count;

        var wrong = app.TapWrong();

        Assert.Equal(3, GameApp.Root.kesalahan);
        Assert.Equal("Kesalahan : 3", app.MistakeLabel());
        Assert.Contains("salah", app.PlayedSince(mark));
        Assert.True(app.AnimatorAt("Canvas/Blink").InState("Blink"));
        Assert.True(wrong.activeSelf);
        Assert.Equal(before, app.ShownTiles());
        Assert.Equal("PE", app.Written());
        Assert.Equal(3, GameApp.Root.tingkat);
        Assert.False(app.IsOpen("AnimBox"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(10, false)]
    public void The_instruction_is_heard_on_level_one_only_and_the_speaker_names_the_vehicle_on_any(int level, bool instruction)
    {
        using var app = AcakKataChild.OpenAt("KERETA API", level);
        // Played covers the whole session. OpenAt begins in the credits, so no instruction from
        // another level can slip in.
        Assert.Equal(instruction, app.Played().Contains("acak kata"));
        Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());

        var mark = app.Sounds.Count;
        app.TapPath("Canvas/PlayArea/Tertulis/Speaker");
        // The whole sequence is compared, so an extra or missing sound fails as well.
        Assert.Equal(new[] { "button", "nama pic15" }, app.PlayedSince(mark));
    }

    [Fact]
    public void A_game_from_the_hub_runs_ten_words_and_the_last_letter_opens_the_end_box()
    {
        using var app = GameApp.OpenFromHub("Acak Kata", AcakKataChild.Scene);
        var words = new List<string>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            Assert.Equal("", app.Written());
            words.Add(app.Word());
            // The only mistake of the run, made midway, so the 98 expected in the end box belongs
            // to a run with one wrong tap.
            if (level == 4) app.TapWrong();
            // SpellWord waits for the next level except at level 10, where it returns at once and
            // leaves the end box to be checked.
            app.SpellWord();
        }

        Assert.Equal(10, words.Distinct().Count());
        // The ten of the order's positions 1 to 10, shortest first.
        Assert.Equal(GameApp.Root.noAcakGambar!.Skip(1).Take(10).Select(i => VehicleCatalogue.Names[i]).Order(), words.Order());
        // OrderBy is stable, so this holds exactly when no word is shorter than the one before it.
        Assert.Equal(words.OrderBy(w => w.Length), words);
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.IsOpen("EndBox"));
        Assert.Equal(new ScreenDriver.EndBoxReading(98, 98, 3), app.EndBox());
        Assert.Equal(98, PlayerPrefs.GetInt("BestScoreAcakKata"));
        // Nothing may reload or leave the scene by itself while the end box is open.
        app.RunFor(3);
        Assert.Equal(AcakKataChild.Scene, app.Scene);
    }

    [Fact]
    public void A_word_is_never_dealt_already_spelled_over_many_deals()
    {
        // "BUS" has the fewest orders of all (six), so one deal in six would spell it.
        using var app = AcakKataChild.OpenAt("BUS");
        // If spelled deals were let through, 80 of them would all miss BUS with a chance of
        // (5/6)^80, less than one in a million.
        for (var deal = 0; deal < 80; deal++)
        {
            Assert.Equal("BUS", app.Word());
            var dealt = string.Concat(app.ShownTiles().Select(AcakKataChild.Letter));
            Assert.Equal("BSU", string.Concat(dealt.Order()));
            Assert.NotEqual("BUS", dealt);
            // No tile was tapped, so level and order are unchanged and the reload deals BUS again.
            app.Runtime.LoadSceneNow(AcakKataChild.Scene);
            app.RunFor(0.1);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Words_grow_with_the_level_and_a_run_starts_with_one_of_its_shortest(int seed)
    {
        // Takes the same way in as OpenFromHub, which has no seed parameter. Each seed gives its
        // own repeatable run.
        using var app = GameApp.Start(SceneNames.PilihPermainan, seed);
        app.TapPath("Canvas/Acak Kata");
        app.RunFor(GameApp.Fade);
        // Position 0 of the order is not played, hence Skip(1).
        var ten = GameApp.Root.noAcakGambar!.Skip(1).Take(10).Select(i => VehicleCatalogue.Names[i]).ToList();
        var lengths = new List<int>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            lengths.Add(app.ShownTiles().Length);
            Assert.Equal(app.Word().Length, lengths[^1]);
            app.SpellWord();
        }
        // Equal neighbours are allowed; only a drop in length fails.
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(ten.Min(w => w.Length), lengths[0]);
        Assert.Equal(ten.Max(w => w.Length), lengths[^1]);
    }

    [Fact]
    public void Words_of_one_length_keep_the_random_order_among_them()
    {
        // Positions 1 to 10: SEPEDA, BUS, ANDONG, TRUK, ANGKOT, MOBIL, PERAHU, DELMAN, HELIKOPTER, BAJAY.
        var played = new[] { 0, 23, 7, 1, 25, 2, 19, 20, 8, 9, 3 };
        // Appends the vehicles not yet listed, so the order holds each of the 26 once. The leading
        // 0 fills the unplayed position.
        var order = played.Concat(Enumerable.Range(0, 26).Except(played)).ToList();
        var words = AcakKataGameController.LevelWords(order, VehicleCatalogue.Names).Select(i => VehicleCatalogue.Names[i]).ToArray();
        // Within a length the order of play must survive: MOBIL at position 6 stays before BAJAY
        // at 10, and SEPEDA at 1 leads the six-letter words. An unstable sort could break this.
        Assert.Equal(new[] { "BUS", "TRUK", "MOBIL", "BAJAY", "SEPEDA", "ANDONG", "ANGKOT", "PERAHU", "DELMAN", "HELIKOPTER" }, words);
    }
}
