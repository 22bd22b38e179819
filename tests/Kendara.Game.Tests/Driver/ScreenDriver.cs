namespace Kendara.Game.Tests;

/// <summary>
/// What a child does and sees on a game screen, for every game's scenario tests.
/// <code>
/// using var app = GameApp.Start("GameTebakNama");     // or QuizChild.OpenFromHub(...)
/// app.TapPath("Canvas/PlayArea/Slot2/Picture");         // tap where it is drawn (must be visible)
/// app.DragOnto("Canvas/PlayArea/Piece1", "Canvas/PlayArea/Shadow3");
/// app.DragAlong(app.ScreenPointsOf(dotA, dotB, dotC));  // a drawn line or a traced stroke
/// app.PressKey(KeyCode.Escape);                          // app.PressBack() for the back key
/// app.LevelLabel(); app.MistakeLabel(); app.Question(); app.TextOf("Canvas/EndBox/Card/Score");
/// var mark = app.SoundMark(); ...; app.PlayedSince(mark) // clip names started since the mark
/// app.WaitForPraise();                                   // the praise box is open
/// var end = app.WaitForEndBox();                         // end.Score, end.Best, end.Stars (1–3)
/// app.Slots();                                           // the answer buttons of GameChrome.PictureSlots
/// </code>
/// Paths are "Canvas/…" from a root object, or a bare object name. Taps and drags go through
/// the screen like a finger: the event system decides what they hit.
/// </summary>
public static class ScreenDriver
{
    /// <summary>The object at the path or with the name, active or not.</summary>
    public static GameObject Object(this HeadlessApp app, string path) => app.Get(path);

    /// <summary>The component on the object at the path; fails when it has none.</summary>
    public static T Component<T>(this HeadlessApp app, string path) where T : Component =>
        app.Get(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    /// <summary>Taps the object where it is drawn and lets the tap's effects run; it must be visible.</summary>
    public static void TapPath(this HeadlessApp app, string path) => app.TapVisible(app.Get(path));

    /// <summary>Taps the object where it is drawn; a child can't tap what isn't on screen.</summary>
    public static void TapVisible(this HeadlessApp app, GameObject go)
    {
        Assert.True(app.IsVisible(go), $"'{go.name}' is not on screen in '{app.Scene}'.");
        app.Tap(go);
    }

    /// <summary>Presses on one object, carries the finger onto another and lets go.</summary>
    public static void DragOnto(this HeadlessApp app, string from, string onto, float seconds = 0.4f) =>
        app.Drag(app.Get(from), app.Get(onto), seconds);

    /// <summary>Presses on one object, carries the finger onto the other's middle and lets go.</summary>
    public static void DragOnto(this HeadlessApp app, GameObject from, GameObject onto, float seconds = 0.4f) =>
        app.Drag(from, onto, seconds);

    /// <summary>Where each object is drawn on screen, in order: the points of a line or a stroke.</summary>
    public static Vector2[] ScreenPointsOf(this HeadlessApp app, params GameObject[] objects) =>
        objects.Select(app.ScreenPointOf).ToArray();

    /// <summary>The screen rectangle a UI object is drawn in, in screen pixels.</summary>
    public static Rect ScreenRectOf(this HeadlessApp app, GameObject go)
    {
        var rt = (RectTransform)go.transform;
        var r = rt.rect;
        var cam = Camera.main;
        var a = cam.WorldToScreenPoint(rt.localToWorldMatrix.Apply(r.min));
        var b = cam.WorldToScreenPoint(rt.localToWorldMatrix.Apply(r.max));
        return Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }

    /// <summary>
    /// Presses at the first screen point, moves through the others at an even speed over
    /// <paramref name="seconds"/> and lets go at the last: a line drawn between pictures or a traced stroke.
    /// </summary>
    public static void DragAlong(this HeadlessApp app, IReadOnlyList<Vector2> points, float seconds = 0.8f)
    {
        if (points.Count == 0) throw new ArgumentException("A drag needs at least one point.", nameof(points));
        var lengths = new float[points.Count];
        for (var i = 1; i < points.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var total = lengths[^1];
        var frames = Math.Max(2, HeadlessApp.FramesFor(seconds));
        app.Input.PointerDown(points[0]);
        var seg = 1;
        for (var f = 1; f <= frames; f++)
        {
            var d = total * f / frames;
            while (seg < points.Count - 1 && lengths[seg] < d) seg++;
            var at = points.Count == 1 ? points[0] : Between(points[seg - 1], points[seg], lengths[seg - 1], lengths[seg], d);
            app.Input.PointerMove(at);
        }
        app.Input.PointerUp(points[^1]);
        app.Step(frames + 2);
    }

    static Vector2 Between(Vector2 a, Vector2 b, float da, float db, float d) =>
        db <= da ? b : Vector2.Lerp(a, b, Mathf.Clamp01((d - da) / (db - da)));

    /// <summary>A key pressed and released within one frame.</summary>
    public static void PressKey(this HeadlessApp app, KeyCode key)
    {
        app.Input.KeyPress(key);
        app.Step();
    }

    /// <summary>The text of the label at the path (the object itself or its "Text" child).</summary>
    public static string TextOf(this HeadlessApp app, string path)
    {
        var go = app.Get(path);
        var text = go.GetComponent<Text>() ?? go.transform.Find("Text")?.GetComponent<Text>();
        return text?.text ?? throw new InvalidOperationException($"'{path}' shows no text.");
    }

    public static string LevelLabel(this HeadlessApp app) => app.TextOf("Canvas/Level/Text");
    public static string MistakeLabel(this HeadlessApp app) => app.TextOf("Canvas/Mistakes/Text");
    public static string Question(this HeadlessApp app) => app.TextOf("Canvas/Question/Text");

    /// <summary>Whether the box ("AnimBox", "HelpBox", "EndBox" …) under the canvas is open.</summary>
    public static bool IsOpen(this HeadlessApp app, string box) => app.Get("Canvas/" + box).activeInHierarchy;

    /// <summary>Runs frames until the condition holds; fails after <paramref name="seconds"/>.</summary>
    public static void WaitUntil(this HeadlessApp app, Func<bool> condition, double seconds, string what)
    {
        var frames = HeadlessApp.FramesFor(seconds);
        for (var f = 0; f <= frames; f++)
        {
            if (condition()) return;
            app.Step();
        }
        throw new InvalidOperationException($"Waited {seconds} s in '{app.Scene}' for {what}.");
    }

    /// <summary>Waits for the praise box of a solved level.</summary>
    public static void WaitForPraise(this HeadlessApp app, double seconds = 3) =>
        app.WaitUntil(() => app.IsOpen("AnimBox"), seconds, "the praise box");

    /// <summary>What the end box shows.</summary>
    public readonly record struct EndBoxReading(int Score, int Best, int Stars);

    /// <summary>Waits for the end box and reads its score, best score and the stars it lit.</summary>
    public static EndBoxReading WaitForEndBox(this HeadlessApp app, double seconds = 3)
    {
        app.WaitUntil(() => app.IsOpen("EndBox"), seconds, "the end box");
        return app.EndBox();
    }

    /// <summary>The open end box's score, best score and stars ("Bintang1" … "Bintang3").</summary>
    public static EndBoxReading EndBox(this HeadlessApp app)
    {
        var stars = app.AnimatorAt("Canvas/EndBox/Card/Stars");
        var lit = Enumerable.Range(1, 3).LastOrDefault(n => stars.InState("Bintang" + n));
        return new EndBoxReading(
            int.Parse(app.TextOf("Canvas/EndBox/Card/Score").Trim()),
            int.Parse(app.TextOf("Canvas/EndBox/Card/Best").Trim()),
            lit);
    }

    /// <summary>The answer buttons laid out by the chrome's picture slots, in slot order.</summary>
    public static Button[] Slots(this HeadlessApp app)
    {
        var slots = new List<Button>();
        for (var k = 1; app.Find($"Canvas/PlayArea/Slot{k}/Picture") is { } go; k++) slots.Add(go.GetComponent<Button>()!);
        return slots.ToArray();
    }

    /// <summary>The sprite name a button or image shows (for a vehicle, its picture key).</summary>
    public static string Shown(Component picture) => picture.GetComponent<Image>()!.sprite!.name;

    public static string[] ShownPictures(this HeadlessApp app) => app.Slots().Select(Shown).ToArray();

    /// <summary>A mark in the sound log, for <see cref="HeadlessApp.PlayedSince"/> and <see cref="Stopped"/>.</summary>
    public static int SoundMark(this HeadlessApp app) => app.Sounds.Count;

    /// <summary>Every clip started since the application began.</summary>
    public static IEnumerable<string> Played(this HeadlessApp app) => app.PlayedSince(0);

    /// <summary>Clips stopped since the mark.</summary>
    public static IEnumerable<string> Stopped(this HeadlessApp app, int since = 0) =>
        app.Sounds.Skip(since).Where(e => e.Kind == AudioEventKind.Stop).Select(e => e.Clip);

    public static Animator AnimatorAt(this HeadlessApp app, string path) => app.Component<Animator>(path);

    public static bool InState(this Animator animator, string state) => animator.GetCurrentAnimatorStateInfo(0).IsName(state);
}
