using Kendara.Game.Scenes;
using ScrambledWordGame;
using ScrambledWordGame.Types;

namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>
/// A child playing Atur Huruf: opens it from the hub (or a copy of the scene with a word list of
/// the test's own), reads the tiles, taps two to swap them and waits for the next word.
/// </summary>
public static class AturHurufChild
{
    public const string Scene = "GameAturHuruf";
    /// <summary>Twenty fixed steps of 0.02 s, and a frame to spare.</summary>
    public const double SwapSeconds = 0.6;

    /// <summary>Starts in the hub and opens the game with its button, tapped or reached with the keyboard.</summary>
    public static HeadlessApp OpenFromHub(int seed = 1, bool keys = false)
    {
        var app = GameApp.Start("PilihPermainan", seed);
        if (keys)
            app.Choose(app.Get("Canvas/Atur Huruf"));
        else
            app.TapPath("Canvas/Atur Huruf");
        app.RunFor(GameApp.Fade);
        Assert.Equal(Scene, app.Scene);
        app.WaitForWord();
        return app;
    }

    /// <summary>The real scene with the test's word list in its word source.</summary>
    public static HeadlessApp StartWith(Func<WordWithHints[]> words, int seed = 1)
    {
        var app = HeadlessApp.Start(new HeadlessOptions
        {
            Game = new WithWords(words),
            FirstScene = Scene,
            Seed = seed,
            Settings = GameApp.TestSettings,
        });
        app.WaitForWord();
        return app;
    }

    /// <summary>Plain words without hints.</summary>
    public static Func<WordWithHints[]> Words(params string[] words) => () => words.Select(w => new WordWithHints(w)).ToArray();

    public static SWGGameController Game(this HeadlessApp app) => app.Get("Canvas").GetComponent<SWGGameController>()!;

    /// <summary>The tiles on screen, in their order in the row.</summary>
    public static GameObject[] Tiles(this HeadlessApp app) =>
        app.Get("LettersGrid").transform.Cast<Transform>()
            .Where(t => t.gameObject.activeSelf && !t.IsDestroyed && t.name == "Letter(Clone)")
            .Select(t => t.gameObject).ToArray();

    public static string TileText(GameObject tile) => tile.transform.Find("Text")!.GetComponent<Text>()!.text;

    public static string[] TileTexts(this HeadlessApp app) => app.Tiles().Select(TileText).ToArray();

    public static string Spelled(this HeadlessApp app) => string.Concat(app.TileTexts());

    /// <summary>Waits until a word is laid out and its tiles take taps.</summary>
    public static void WaitForWord(this HeadlessApp app)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            app.Step();
            // The screen clears a little after the word is out; the fade takes every tap until then.
            if (!app.Game().TimeRunning || app.Tiles().Length == 0 || app.Get("SceneFader/FadePanel").activeSelf) continue;
            // The new tiles are out a frame before their order is checked.
            app.Step(2);
            return;
        }
        throw new InvalidOperationException("No word was laid out.");
    }

    public static void TapTile(this HeadlessApp app, int k) => app.TapVisible(app.Tiles()[k]);

    /// <summary>Taps two tiles and waits for them to change places.</summary>
    public static void Swap(this HeadlessApp app, int a, int b)
    {
        app.TapTile(a);
        app.TapTile(b);
        app.RunFor(SwapSeconds);
    }

    /// <summary>Moves the cursor to tile <paramref name="k"/> with the arrow keys and presses Enter.</summary>
    public static void ChooseTileByKeys(this HeadlessApp app, int k)
    {
        for (var presses = 0; presses < 20; presses++)
        {
            var tiles = app.Tiles();
            var at = Array.IndexOf(tiles, EventSystem.current.currentSelectedGameObject);
            if (at == k) break;
            app.PressKey(at < 0 || at > k ? KeyCode.LeftArrow : KeyCode.RightArrow);
        }
        Assert.Same(app.Tiles()[k], EventSystem.current.currentSelectedGameObject);
        app.PressKey(KeyCode.Return);
    }

    /// <summary>
    /// Puts the tiles in order, one swap per wrong place, as a child who knows the word would,
    /// by taps or with the keyboard. Returns the number of swaps.
    /// </summary>
    public static int SpellWord(this HeadlessApp app, bool keys = false)
    {
        var target = app.Game().CurrentWord;
        var swaps = 0;
        var done = "";
        for (var i = 0; i < app.Tiles().Length; i++)
        {
            var texts = app.TileTexts();
            var j = Enumerable.Range(i, texts.Length - i).FirstOrDefault(k => target[done.Length..].StartsWith(texts[k], StringComparison.Ordinal), -1);
            if (j < 0) throw new InvalidOperationException($"No tile fits '{target}' after '{done}': {string.Join(",", texts)}");
            if (j != i)
            {
                if (keys)
                {
                    app.ChooseTileByKeys(i);
                    app.ChooseTileByKeys(j);
                    app.RunFor(SwapSeconds);
                }
                else
                {
                    app.Swap(i, j);
                }
                swaps++;
            }
            done += app.TileTexts()[i];
        }
        Assert.Equal(target, app.Spelled());
        return swaps;
    }

    /// <summary>Waits through the praise and the fade until the next word takes taps.</summary>
    public static void WaitForNextWord(this HeadlessApp app)
    {
        var old = app.Tiles();
        for (var frame = 0; frame < 600 && old.Any(t => !t.IsDestroyed); frame++) app.Step();
        app.WaitForWord();
    }

    /// <summary>The game as the app ships it, with the Atur Huruf scene's word list replaced.</summary>
    sealed class WithWords(Func<WordWithHints[]> words) : IGame
    {
        readonly KendaraGame game = new();

        public string StartScene => game.StartScene;

        public void RegisterScenes(SceneCatalog catalog)
        {
            game.RegisterScenes(catalog);
            catalog.Register(Scene, scene =>
            {
                GameAturHurufScene.Build(scene);
                Object.FindObjectOfType<SWGWordsWithHints>()!.wordsWithHints = words();
            });
        }

        public void PrepareDirectStart(Runtime runtime, string scene) => game.PrepareDirectStart(runtime, scene);
    }
}
