/*
 * Follows the keyboard focus through the games and menus and checks where it lands and what Enter
 * then does. The Games table pairs each hub tile with its scene and with an action that solves one
 * level by keys, and the first test runs once per entry. Other tests cover Atur Huruf, its help
 * box, the main menu and the hub. Several of them wait longer than a fade after Enter, because a
 * wrongly chosen button would change the scene only once the fade is over.
 */
using Kendara.Game.Tests.Games;
using Kendara.Game.Tests.Games.AturHuruf;
using Kendara.Game.Tests.Games.Drag;
using Kendara.Game.Tests.Games.Menjodohkan;

namespace Kendara.Game.Tests.Menus;

/// <summary>Where the keyboard's ring goes: onto the answers after every level, past the scenery, round every button.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>Each game kind's hub tile, its scene, and its first level solved with the keyboard alone.</summary>
    static readonly Dictionary<string, (string Scene, Action<HeadlessApp> Solve)> Games = new()
    {
        ["Tebak Nama"] = (SceneNames.GameTebakNama, app => app.Choose(app.PictureOf(app.Answer(Quiz.TebakNama)).gameObject)),
        ["Tebak Suara"] = (SceneNames.GameTebakSuara, app => app.Choose(app.PictureOf(app.Answer(Quiz.TebakSuara)).gameObject)),
        ["Acak Kata"] = (SceneNames.GameAcakKata, app =>
        {
            app.RunFor(1);
            // The number of letters written is also the index of the next one: with 1 letter of
            // BUS written, index 1 gives U. A letter may stand on several tiles, so the first that
            // shows it is taken.
            while (app.Written().Length < app.Word().Length)
                app.Choose(app.TilesShowing(app.Word()[app.Written().Length].ToString()).First());
        }),
        ["Mencocokkan"] = (SceneNames.GameMencocokkan, app => app.CarryTo(app.RightPicture(), app.Shadow())),
        ["Menghitung"] = (SceneNames.GameMenghitung, app => app.CarryTo(app.RightNumber(), app.AnswerBox())),
        ["Puzzle"] = (SceneNames.GamePuzzle, app =>
        {
            foreach (var piece in app.Pieces()) app.CarryTo(piece, app.SlotOf(piece));
        }),
        ["Mengingat"] = (SceneNames.GameMengingat, app => app.ClearBoardWithKeys()),
        ["Menjodohkan"] = (SceneNames.GameMenjodohkan, app =>
        {
            app.RunFor(1);
            // Asked afresh on each turn, because every line drawn leaves one name fewer to
            // connect.
            while (app.Names().Any(s => !s.connected))
            {
                var name = app.OpenName();
                app.CarryTo(name.gameObject, app.PictureFor(name).gameObject);
            }
        }),
    };

    /// <summary>
    /// Built from the table's keys, so a game added to Games is tested without another change here.
    /// </summary>
    public static TheoryData<string> GameTiles() => new(Games.Keys);

    [Theory]
    [MemberData(nameof(GameTiles))]
    public void After_a_level_played_with_the_keys_the_ring_is_on_the_answers_and_Enter_plays_on(string tile)
    {
        var (scene, solve) = Games[tile];
        using var app = GameApp.Start(SceneNames.PilihPermainan);
        app.Choose(app.Get("Canvas/" + tile));
        app.RunFor(GameApp.Fade);
        Assert.Equal(scene, app.Scene);

        solve(app);
        app.WaitForPraise();
        app.RunFor(QuizChild.PraiseAndReload);
        // The same scene at level 2 shows that the solved level was counted once and that the game
        // went on by itself.
        Assert.Equal((scene, 2), (app.Scene, GameApp.Root.tingkat));
        // On an answer, or (while Mengingat still shows its cards) on nothing yet: never on the chrome.
        var focus = app.Focused();
        Assert.True(focus == null || OnAnswer(focus), $"the ring starts on {focus?.name}");

        // Pressed without waiting for the ring, since a child may press Enter early. If it reached
        // a button such as home, the scene would have changed by the end of the wait below.
        app.PressKey(KeyCode.Return);
        app.RunFor(GameApp.Fade + 0.5);
        Assert.Equal(scene, app.Scene);
        app.WaitUntil(() => app.Focused() is { } f && OnAnswer(f), 10, "the ring on an answer");
    }

    /// <summary>In the play area (or on the matching board), and not its speaker.</summary>
    static bool OnAnswer(GameObject focus) =>
        new[] { "PlayArea", "Board" }.Any(area => GameObject.Find(area) is { } a && focus.transform.IsChildOf(a.transform)) && !focus.name.Contains("Speaker");

    [Fact]
    public void In_Atur_Huruf_Enter_on_the_next_word_after_one_spelt_with_the_keys_stays_in_the_game()
    {
        using var app = AturHurufChild.OpenFromHub(keys: true);
        AturHurufChild.SpellWord(app, keys: true);
        app.WaitForNextWord();
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.Contains(EventSystem.current.currentSelectedGameObject, app.Tiles());
        app.PressKey(KeyCode.Return);
        app.RunFor(GameApp.Fade + 0.5);
        Assert.Equal(AturHurufChild.Scene, app.Scene);
    }

    [Fact]
    public void In_Atur_Huruf_the_keys_act_in_the_help_box_and_never_on_the_tiles_behind_it()
    {
        using var app = AturHurufChild.OpenFromHub(keys: true);
        // The spelling is noted and a tile chosen before the box opens, so an Enter that leaked
        // through to the tiles could swap letters and change the word.
        var word = app.Spelled();
        app.ChooseTileByKeys(0);
        app.TapPath("Canvas/Help");
        Assert.True(app.IsOpen("HelpBox"));
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow })
        {
            app.PressKey(key);
            var selected = EventSystem.current.currentSelectedGameObject;
            // Having nothing selected is allowed; whatever is selected must lie inside the help
            // box.
            Assert.True(selected == null || selected.transform.IsChildOf(app.Get("Canvas/HelpBox").transform), $"{key} selected {selected?.name} behind the box");
        }
        app.PressKey(KeyCode.Return);
        // Waits as long as a swap takes, so that one started by mistake would show in the
        // spelling.
        app.RunFor(AturHurufChild.SwapSeconds);
        Assert.Equal(word, app.Spelled());
    }

    [Fact]
    public void The_twinkling_stars_of_the_menu_are_no_stops_of_the_ring()
    {
        using var app = GameApp.Start("Menu");
        // Stored and followed by a reload so that the menu opens without the first language box,
        // whose flags would otherwise take the focus.
        PlayerPrefs.SetInt(Scenes.FirstLanguageBox.ChosenKey, 1);
        app.Runtime.LoadSceneNow("Menu");
        app.RunFor(1);
        var seen = new HashSet<string>();
        app.PressKey(KeyCode.Tab);
        // Twelve stops are three rounds of four buttons, enough for a star in the ring to turn up.
        // The set drops repeats, and the sorted comparison allows no name besides these four.
        for (var i = 0; i < 12; i++)
        {
            seen.Add(app.Focused()!.name);
            app.PressKey(KeyCode.Tab);
        }
        Assert.Equal(new[] { "Galeri", "Pengaturan", "Permainan", "Tentang" }, seen.Order());
    }

    /// <summary>Whichever key comes first, the hub's ring shows on the first game's tile, and Enter then opens that game (never home).</summary>
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Tab)]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.Space)]
    public void On_the_hub_the_first_key_shows_the_ring_on_the_first_game_and_Enter_opens_it(KeyCode first)
    {
        using var app = GameApp.Start(SceneNames.PilihPermainan);
        app.RunFor(1);
        app.PressKey(first);
        // The first key only brings up the ring, even when that key is Enter. The second look,
        // half a second later, makes sure that the key did not open the game after a delay.
        Assert.Equal("Tebak Nama", app.Focused()?.name);
        app.RunFor(0.5);
        Assert.Equal("Tebak Nama", app.Focused()?.name);
        app.PressKey(KeyCode.Return);
        app.RunFor(GameApp.Fade);
        Assert.Equal(SceneNames.GameTebakNama, app.Scene);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.LeftArrow)]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.UpArrow)]
    public void Each_arrow_alone_comes_round_to_every_button_of_the_hub(KeyCode arrow)
    {
        using var app = GameApp.Start(SceneNames.PilihPermainan);
        app.RunFor(1);
        // Buttons that cannot be pressed are left out because the ring has no need to stop there.
        // Names stand for buttons, so two with the same name would count as one.
        var buttons = app.Get("Canvas").GetComponentsInChildren<Button>().Where(b => b.interactable).Select(b => b.name).ToHashSet();
        // These two names keep the final comparison from passing on an empty or partly built hub.
        Assert.Contains("Galeri", buttons);
        Assert.Contains("Menulis Huruf", buttons);
        var seen = new HashSet<string>();
        app.PressKey(arrow);
        // Twice as many stops as buttons, for instance 24 for 12, leaves room for a path that
        // passes some buttons again before it reaches the last.
        for (var i = 0; i < 2 * buttons.Count; i++)
        {
            seen.Add(app.Focused()!.name);
            app.PressKey(arrow);
        }
        // Equal in both directions: no button is missed, and the ring stops on nothing that is not
        // a button.
        Assert.Equal(buttons.Order(), seen.Order());
    }
}
