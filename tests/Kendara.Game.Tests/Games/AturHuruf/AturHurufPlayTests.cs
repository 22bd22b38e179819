/*
 * Plays Atur Huruf headless through AturHurufChild, which waits for a word to be laid out, taps or
 * drags tiles and lets each swap finish. Most tests start the scene with a short word list of
 * their own, so that the number of tiles is known; those on the hint and the music switch open the
 * game from the hub with its real words. Tiles change places in the row, so texts and tile arrays
 * are read again after a swap. Sounds are checked from a mark taken before the action, and points,
 * selection and level come from the scene's controller.
 */
using ScrambledWordGame;

namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>Tapping, hints, sentences and keys within one run of Atur Huruf.</summary>
public sealed class AturHurufPlayTests
{
    /// <summary>
    /// Two words of each length from three to seven letters. The run opens with a three-letter one,
    /// which the index sums in the tests below depend on.
    /// </summary>
    static readonly Func<ScrambledWordGame.Types.WordWithHints[]> ThreeToSeven = AturHurufChild.Words(
        "BUS", "REL", "TRUK", "RODA", "MOBIL", "BECAK", "PERAHU", "SEPEDA", "PESAWAT", "GERBONG");

    [Fact]
    public void Tapping_selects_and_deselects_a_tile_and_a_swap_that_leaves_the_word_wrong_costs_nothing()
    {
        using var app = AturHurufChild.StartWith(ThreeToSeven);
        var game = app.Game();
        // Guards the 3 - a - b used below: the indices 0, 1 and 2 add up to 3, so taking two away
        // leaves the third.
        Assert.Equal(3, game.CurrentWord.Length);
        var tiles = app.Tiles();
        var mark = app.Sounds.Count;

        app.TapTile(0);
        Assert.Same(tiles[0].transform, game.SelectedLetter);
        Assert.True(tiles[0].GetComponent<Animation>()!.IsPlaying(SWGGameController.LetterSelect));
        // A second tap on the picked tile lets it go instead of swapping it with itself.
        app.TapTile(0);
        Assert.Null(game.SelectedLetter);
        Assert.True(tiles[0].GetComponent<Animation>()!.IsPlaying(SWGGameController.LetterIdle));
        Assert.Equal(new[] { "button", "button" }, app.PlayedSince(mark));

        // A swap that still leaves the word wrong: the tiles change places and nothing else happens.
        var before = app.TileTexts();
        // The pair is chosen so that the swap cannot finish the word, which would bring in points
        // and praise.
        var (a, b) = WrongSwap(before, game.CurrentWord);
        app.TapTile(a);
        app.TapTile(b);
        // Checked before any time is run: the sound comes with the second tap, not when the tiles
        // land.
        Assert.Contains("terpasang", app.PlayedSince(mark));
        // While the two fly, other taps are not taken.
        app.TapTile(3 - a - b);
        app.RunFor(AturHurufChild.SwapSeconds);
        var after = app.TileTexts();
        // The texts at a and b have changed places and the third tile has not moved.
        Assert.Equal((before[a], before[b], before[3 - a - b]), (after[b], after[a], after[3 - a - b]));
        // The mark is older than both swap taps, so exactly one sound means the tap made in flight
        // started no second swap.
        Assert.Single(app.PlayedSince(mark), c => c == "terpasang");
        Assert.Null(game.SelectedLetter);
        Assert.DoesNotContain("salah", app.PlayedSince(mark));
        Assert.Equal(0, game.Points);
        Assert.True(game.TimeRunning);

        app.SpellWord();
        // The full 100 points, although a useless swap came first.
        Assert.Equal(100, game.Points);
        // A solved word is locked, so its tiles cannot be swapped apart again.
        Assert.All(app.Tiles(), t => Assert.False(t.GetComponent<Button>()!.interactable));
    }

    [Fact]
    public void A_tile_dragged_onto_another_swaps_with_it_and_one_let_go_elsewhere_goes_back()
    {
        using var app = AturHurufChild.StartWith(ThreeToSeven);
        var game = app.Game();
        var mark = app.SoundMark();

        // Let go over nothing: back in its place, nothing swapped.
        var tiles = app.Tiles();
        var before = app.TileTexts();
        // Kept to show that the tile returns to its exact position, not merely to its place in the
        // order.
        var home = tiles[1].transform.position;
        app.Drag(tiles[1], new Vector2(300, 980));
        app.Step(2);
        Assert.Equal(before, app.TileTexts());
        Assert.Equal(home, tiles[1].transform.position);
        Assert.DoesNotContain("terpasang", app.PlayedSince(mark));

        // A tile picked by a tap is let go when another is dragged; the dragged pair swaps.
        var (a, b) = WrongSwap(before, game.CurrentWord);
        // The tile outside the pair is picked first, so a selection that survived the drag could
        // be told from the dragged tiles.
        var other = 3 - a - b;
        app.TapTile(other);
        Assert.NotNull(game.SelectedLetter);
        app.DragOnto(tiles[a], tiles[b]);
        Assert.Null(game.SelectedLetter);
        app.RunFor(AturHurufChild.SwapSeconds);
        var after = app.TileTexts();
        Assert.Equal((before[a], before[b], before[other]), (after[b], after[a], after[other]));
        // Counted from the start of the test, so the drag let go over nothing made no swap sound
        // either.
        Assert.Single(app.PlayedSince(mark), c => c == "terpasang");
        Assert.DoesNotContain("salah", app.PlayedSince(mark));

        // Dragging alone spells the word.
        for (var i = 0; i < 3 && app.Spelled() != game.CurrentWord; i++)
        {
            var texts = app.TileTexts();
            // The leftmost wrong place. It can only be 0 or 1, because a single tile cannot be
            // wrong on its own.
            var at = Enumerable.Range(0, 3).First(k => texts[k] != game.CurrentWord[k].ToString());
            // Looks only to the right, since the places before are already correct: for at = 0 it
            // tries 1 and 2, for at = 1 only 2. Each drag settles at least one place, so the
            // loop's three rounds are enough.
            var from = Enumerable.Range(at + 1, 2 - at).First(k => texts[k] == game.CurrentWord[at].ToString());
            app.DragOnto(app.Tiles()[from], app.Tiles()[at]);
            app.RunFor(AturHurufChild.SwapSeconds);
        }
        Assert.Equal(game.CurrentWord, app.Spelled());
        app.WaitForPraise();
        Assert.Equal(100, game.Points);
    }

    /// <summary>
    /// Tries the pairs from the left and returns the first whose exchange does not give the word.
    /// With tiles U, B, S and the word BUS, the pair (0, 1) would spell it and is passed over, so
    /// (0, 2) is returned.
    /// </summary>
    static (int, int) WrongSwap(string[] tiles, string word)
    {
        for (var a = 0; a < tiles.Length; a++)
            for (var b = a + 1; b < tiles.Length; b++)
            {
                // Swaps in a copy, because callers compare the array they passed with the tiles
                // after the swap.
                var t = (string[])tiles.Clone();
                (t[a], t[b]) = (t[b], t[a]);
                if (string.Concat(t) != word) return (a, b);
            }
        throw new InvalidOperationException("Every swap spells the word.");
    }

    [Fact]
    public void The_hint_shows_the_picture_and_sentence_and_halves_the_points_of_that_word_only()
    {
        using var app = AturHurufChild.OpenFromHub();
        var game = app.Game();
        Assert.True(app.Get("ButtonHint").activeInHierarchy);
        Assert.False(app.Get("ImageHint").activeSelf);
        Assert.False(app.Get("TextHint").activeSelf);
        // The name spoken for this word, kept so that it can be matched with the picture once the
        // hint reveals it.
        var spoken = app.Played().Last(c => c.StartsWith("nama pic", StringComparison.Ordinal));

        app.TapPath("ButtonHint");
        Assert.False(app.Get("ButtonHint").activeSelf);
        Assert.True(app.IsVisible(app.Get("ImageHint")));
        Assert.True(app.IsVisible(app.Get("TextHint")));
        var picture = app.Get("ImageHint").GetComponent<Image>()!.sprite!.name;
        Assert.Equal("nama " + picture, spoken);
        // CurrentWord has no spaces while the table keeps them, so they are removed before
        // comparing. Single also fails if two entries come out the same.
        var entry = AturHurufWords.Table.Single(e => e.word.Replace(" ", "") == game.CurrentWord);
        Assert.Equal((entry.hint, entry.picture), (app.TextOf("TextHint"), picture));

        var mark = app.Sounds.Count;
        app.TapPath("Speaker");
        Assert.Equal(new[] { "button", spoken }, app.PlayedSince(mark));

        app.SpellWord();
        // Half of the usual 100, because the hint was opened.
        Assert.Equal(50, game.Points);
        app.WaitForNextWord();
        Assert.True(app.Get("ButtonHint").activeInHierarchy);
        Assert.False(app.Get("ImageHint").activeSelf);
        app.SpellWord();
        // 50 + 100: the second word earns full points, so the halving does not carry over.
        Assert.Equal(150, game.Points);
    }

    [Fact]
    public void A_sentence_is_laid_out_word_by_word_and_without_a_second_entry_the_game_levels_up_at_once()
    {
        // Length is counted in tiles: the sentence has two, BUS three and SEPEDA six, so each
        // entry stands alone at its length.
        using var app = AturHurufChild.StartWith(AturHurufChild.Words("KAPAL LAYAR", "BUS", "SEPEDA"));
        var game = app.Game();
        var grid = app.Get("LettersGrid").GetComponent<GridLayoutGroup>()!;
        // Sorted because the tiles are shuffled; each holds a whole word.
        Assert.Equal(new[] { "KAPAL", "LAYAR" }, app.TileTexts().Order());
        Assert.Equal("KAPALLAYAR", game.CurrentWord);
        // Cells are widened for whole words; the check after the level up shows that this is
        // undone for letters.
        Assert.Equal(new Vector2(250, 100), grid.cellSize);

        app.SpellWord();
        // No other entry has two tiles: the level up follows at once, with its bonus.
        app.WaitForNextWord();
        Assert.Equal(2, game.CurrentLevel);
        Assert.Equal("LEVEL 2 / 10", app.LevelLabel());
        // The next length up, three tiles, has only this entry, so the word is certain.
        Assert.Equal("BUS", game.CurrentWord);
        Assert.Equal(new[] { "B", "S", "U" }, app.TileTexts().Order());
        // Letters get the grid's own square cells back.
        Assert.Equal(new Vector2(100, 100), grid.cellSize);
    }

    [Fact]
    public void Arrow_keys_move_a_visible_cursor_between_the_tiles_and_Enter_picks_them()
    {
        using var app = AturHurufChild.StartWith(ThreeToSeven);
        var game = app.Game();
        var cursor = app.Get("Cursor");
        var tiles = app.Tiles();
        Assert.False(cursor.activeSelf);

        // The first press already lands on tile 1, so the keys count from tile 0 even while the
        // cursor is hidden.
        Key(app, KeyCode.RightArrow);
        Assert.True(app.IsVisible(cursor));
        Assert.Equal(tiles[1].transform.position, cursor.transform.position);
        Key(app, KeyCode.Return);
        Assert.Same(tiles[1].transform, game.SelectedLetter);
        Key(app, KeyCode.LeftArrow);
        Assert.Equal(tiles[0].transform.position, cursor.transform.position);
        var before = app.TileTexts();
        // With tile 1 still picked, Enter on tile 0 makes the swap, just as a second tap would.
        Key(app, KeyCode.Return);
        app.RunFor(AturHurufChild.SwapSeconds);
        var after = app.TileTexts();
        Assert.Equal((before[0], before[1]), (after[1], after[0]));

        // The mouse takes over: the cursor goes away.
        app.Input.PointerMove(new Vector2(300, 300));
        app.Step(2);
        Assert.False(cursor.activeSelf);
    }

    [Fact]
    public void The_music_switch_stores_its_volume_and_the_next_visit_keeps_it()
    {
        using var app = AturHurufChild.OpenFromHub();
        // The music plays from Root, which outlives the change of scene, so the same source can be
        // read again in the hub.
        var music = GameApp.Root.GetComponent<AudioSource>()!;
        var button = app.Get("Music").GetComponent<Image>()!;
        Assert.Equal((Scenes.PersistentObjects.MusicVolume, 1f), (music.volume, button.color.a));

        app.TapPath("Music");
        // The default of -1 tells a stored 0 from a value that was never saved.
        Assert.Equal(0f, PlayerPrefs.GetFloat("SoundVolume", -1));
        Assert.Equal((0f, 0.5f), (music.volume, button.color.a));
        app.TapPath("Music");
        Assert.Equal(Scenes.PersistentObjects.MusicVolume, PlayerPrefs.GetFloat("SoundVolume", -1));
        Assert.Equal((Scenes.PersistentObjects.MusicVolume, 1f), (music.volume, button.color.a));
        // The third tap leaves the music off, which is the state the restart must bring back.
        app.TapPath("Music");

        // The other screens keep their music; this game remembers its switch.
        app.TapPath("Back");
        app.RunFor(GameApp.Fade);
        Assert.Equal(Scenes.PersistentObjects.MusicVolume, music.volume);
        using var again = app.Restart(AturHurufChild.Scene);
        // Root is asked for again, since the source held in music was taken before the restart.
        Assert.Equal(0f, GameApp.Root.GetComponent<AudioSource>()!.volume);
        Assert.Equal(0.5f, again.Get("Music").GetComponent<Image>()!.color.a);
    }

    /// <summary>
    /// Presses a key and runs two frames, so that the selection and the cursor have followed before
    /// a test reads them.
    /// </summary>
    static void Key(HeadlessApp app, KeyCode key)
    {
        app.Input.KeyPress(key);
        app.Step(2);
    }
}
