namespace Kendara.Game.Tests.Monkey;

/// <summary>
/// A restless child at the screen: from a seed, taps what can be tapped (and now and then
/// nothing in particular), drags things onto other things, presses keys and the back key, for a
/// number of simulated seconds, and checks after every action that the game is still sound.
/// The same scene and seed always play the same way, so a failure can be replayed.
/// </summary>
public sealed class Monkey
{
    /// <summary>The longest the fader's panel may stay on screen before the fade counts as stuck.</summary>
    public const double FadeLimitSeconds = 3;

    static readonly string[] BestScoreKeys =
    {
        "BestScoreTebakNama", "BestScoreTebakSuara", "BestScoreAcakKata", "BestScoreAturHuruf", "BestScoreMencocokkan",
        "BestScoreMenghitung", "BestScoreMengingat", "BestScorePuzzle", "BestScoreMenjodohkan",
    };

    static readonly KeyCode[] Keys =
    {
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Return, KeyCode.Space, KeyCode.Tab,
    };

    readonly string scene;
    readonly int seed;
    readonly System.Random random;
    readonly HeadlessApp app;
    readonly HashSet<string> registered;
    double fadeShownSince = -1;

    /// <summary>What the monkey did, newest last, for the failure message.</summary>
    readonly Queue<string> recent = new();

    public Monkey(string scene, int seed)
    {
        this.scene = scene;
        this.seed = seed;
        random = new System.Random(seed);
        app = HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(),
            FirstScene = scene,
            Seed = seed,
            Settings = GameApp.TestSettings,
            FailOnError = true,
        });
        var catalog = new SceneCatalog();
        new KendaraGame().RegisterScenes(catalog);
        registered = catalog.Names.ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>Every scene the game registers, in name order.</summary>
    public static IReadOnlyList<string> Scenes()
    {
        var catalog = new SceneCatalog();
        new KendaraGame().RegisterScenes(catalog);
        return catalog.Names.OrderBy(n => n, StringComparer.Ordinal).ToList();
    }

    /// <summary>Plays for the given simulated seconds; throws with the scene, seed and last actions on the first fault.</summary>
    public void Play(double seconds)
    {
        using (app)
        {
            var frames = HeadlessApp.FramesFor(seconds);
            var start = app.Runtime.FrameCount;
            try
            {
                Check();
                while (app.Runtime.FrameCount - start < frames)
                {
                    Act();
                    Check();
                }
            }
            catch (Exception e) when (e is not MonkeyFault)
            {
                throw Fault(e.GetType().Name + ": " + e.Message, e);
            }
        }
    }

    void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.45) TapSomething();
        else if (roll < 0.55) TapAnywhere();
        else if (roll < 0.75) DragSomething();
        else if (roll < 0.88) PressKey(Keys[random.Next(Keys.Length)]);
        else if (roll < 0.92) Back();
        else Wait();
    }

    void TapSomething()
    {
        var target = Pick(Targets());
        if (target == null)
        {
            TapAnywhere();
            return;
        }
        Note("tap " + PathOf(target));
        app.Tap(Near(app.ScreenPointOf(target)));
    }

    void TapAnywhere()
    {
        var at = new Vector2((float)(random.NextDouble() * app.Runtime.ScreenWidth), (float)(random.NextDouble() * app.Runtime.ScreenHeight));
        Note($"tap at ({at.x:0}, {at.y:0})");
        app.Tap(at);
    }

    void DragSomething()
    {
        var targets = Targets();
        var from = Pick(targets);
        if (from == null)
        {
            Wait();
            return;
        }
        var fromPoint = Near(app.ScreenPointOf(from));
        Vector2 to;
        var onto = random.NextDouble() < 0.7 ? Pick(targets) : null;
        if (onto != null)
        {
            to = Near(app.ScreenPointOf(onto));
            Note($"drag {PathOf(from)} onto {PathOf(onto)}");
        }
        else
        {
            to = new Vector2((float)(random.NextDouble() * app.Runtime.ScreenWidth), (float)(random.NextDouble() * app.Runtime.ScreenHeight));
            Note($"drag {PathOf(from)} to ({to.x:0}, {to.y:0})");
        }
        app.Drag(fromPoint, to, (float)(0.1 + random.NextDouble() * 0.6));
    }

    void PressKey(KeyCode key)
    {
        Note("key " + key);
        app.Input.KeyPress(key);
        app.Step();
    }

    void Back()
    {
        Note("back");
        app.PressBack();
    }

    void Wait()
    {
        var frames = 1 + random.Next(90);
        Note($"wait {frames} frames");
        app.Step(frames);
    }

    /// <summary>A point a few pixels off the centre, as a finger lands.</summary>
    Vector2 Near(Vector2 p) => p + new Vector2((float)(random.NextDouble() * 24 - 12), (float)(random.NextDouble() * 24 - 12));

    GameObject? Pick(List<GameObject> list) => list.Count == 0 ? null : list[random.Next(list.Count)];

    /// <summary>What a child can see to touch: buttons, toggles, elements with pointer handlers, colliders, the drag games' pieces.</summary>
    List<GameObject> Targets()
    {
        app.Runtime.MakeCurrent();
        var seen = new HashSet<GameObject>();
        var list = new List<GameObject>();
        foreach (var c in Object.FindObjectsOfType<Component>())
        {
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy) continue;
            var touchable = c is Selectable { interactable: true }
                || c is Collider2D { enabled: true }
                || c is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler
                || c.gameObject.CompareTag(DragGame.DraggableTag);
            if (touchable && seen.Add(c.gameObject)) list.Add(c.gameObject);
        }
        // Component order follows the hierarchy, so a seed replays the same picks.
        return list;
    }

    void Check()
    {
        if (!registered.Contains(app.Scene)) throw Fault($"the active scene '{app.Scene}' is not registered");
        var dead = app.Logs.FirstOrDefault(l => l.Contains("couldn't be loaded", StringComparison.Ordinal));
        if (dead != null) throw Fault("a scene load failed: " + dead);
        if (Root.instance is { } root && root)
        {
            if (root.tingkat is < 1 or > 11) throw Fault($"tingkat is {root.tingkat}");
            if (root.kesalahan < 0) throw Fault($"kesalahan is {root.kesalahan}");
        }
        app.Runtime.MakeCurrent();
        foreach (var key in BestScoreKeys)
        {
            var best = PlayerPrefs.GetInt(key, 0);
            if (best != 0 && best is < 5 or > 100) throw Fault($"{key} holds {best}");
        }
        var now = app.Runtime.FrameCount * HeadlessApp.FrameSeconds;
        var fading = SceneFader.instance is { } fader && fader && fader.fadePanel is { } panel && panel.activeInHierarchy;
        if (!fading) fadeShownSince = -1;
        else if (fadeShownSince < 0) fadeShownSince = now;
        else if (now - fadeShownSince > FadeLimitSeconds) throw Fault($"the fade has covered the screen for {now - fadeShownSince:0.0} s");
    }

    void Note(string action)
    {
        recent.Enqueue($"{app.Runtime.FrameCount * HeadlessApp.FrameSeconds,7:0.00}s {app.Scene}: {action}");
        while (recent.Count > 12) recent.Dequeue();
    }

    static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }

    MonkeyFault Fault(string what, Exception? inner = null) =>
        new($"Monkey in scene '{scene}' with seed {seed} (replay with KENDARA_MONKEY_SCENE={scene} KENDARA_MONKEY_SEED={seed}): {what}\n"
            + "last actions:\n  " + string.Join("\n  ", recent), inner);
}

public sealed class MonkeyFault(string message, Exception? inner) : Exception(message, inner);
