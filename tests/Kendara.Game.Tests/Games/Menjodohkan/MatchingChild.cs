using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Menjodohkan;

/// <summary>
/// A child playing Menjodohkan: reads the names on the left, finds their pictures on the right
/// and draws lines between them with a finger on the screen.
/// </summary>
public static class MatchingChild
{
    public const string Scene = GameMenjodohkanScene.Name;
    /// <summary>The wait after the last connection, the praise and the reload through the fader.</summary>
    public const double WinAndReload = GameManager2.WinDelay + 1.4 + GameApp.Fade;

    /// <summary>Starts in the hub and taps the game's tile.</summary>
    public static HeadlessApp OpenFromHub(string? dataDirectory = null)
    {
        var app = GameApp.Start("PilihPermainan", dataDirectory: dataDirectory);
        app.TapPath("Canvas/Menjodohkan");
        app.RunFor(GameApp.Fade);
        Assert.Equal(Scene, app.Scene);
        return app;
    }

    /// <summary>Opens the game on a level whose base vehicle is the given catalogue index.</summary>
    public static HeadlessApp OpenLevel(int baseVehicle, int level = 1)
    {
        var app = GameApp.Start("PilihPermainan");
        var root = GameApp.Root;
        root.noAcakGambar = Enumerable.Range(0, 26).Where(i => i != baseVehicle).ToList();
        root.noAcakGambar.Insert(level - 1, baseVehicle);
        root.tingkat = level;
        root.terpasang = 1;
        SceneFader.instance!.LoadLevel(Scene);
        app.RunFor(GameApp.Fade);
        Assert.Equal(Scene, app.Scene);
        return app;
    }

    public static Shape2[] Names(this HeadlessApp app) => Column(app, "Board/Left");
    public static Shape2[] Pictures(this HeadlessApp app) => Column(app, "Board/Right");

    static Shape2[] Column(HeadlessApp app, string path) => app.Get(path).GetComponentsInChildren<Shape2>();

    public static GameManager2 Board(this HeadlessApp app) => app.Get("Board").GetComponent<GameManager2>()!;

    public static string NameOn(Shape2 shape) => shape.textShow!.text;
    public static string PictureOn(Shape2 shape) => shape.imageShow!.GetComponent<Image>()!.sprite!.name;

    /// <summary>The picture that shows the vehicle named on the card, found as a reader finds it.</summary>
    public static Shape2 PictureFor(this HeadlessApp app, Shape2 name)
    {
        var index = VehicleCatalogue.NamesIn(GameApp.Root.noBahasa).ToList().IndexOf(NameOn(name));
        Assert.True(index >= 0, $"'{NameOn(name)}' is no vehicle");
        return app.Pictures().Single(p => PictureOn(p) == VehicleCatalogue.PictureKey(index));
    }

    /// <summary>A name whose pair is not connected yet, top row first.</summary>
    public static Shape2 OpenName(this HeadlessApp app, int skip = 0) =>
        app.Names().Where(s => !s.connected).OrderByDescending(s => s.transform.position.y).Skip(skip).First();

    /// <summary>
    /// Draws a line from the name to its picture the way the board invites it: from the name's
    /// connector dot, so the finger leaves the name column at once instead of crossing a
    /// neighbouring name on its way down.
    /// </summary>
    public static void Connect(this HeadlessApp app, Shape2 name) => app.Drag(app.DotOf(name), app.ScreenPointOf(app.PictureFor(name).gameObject));

    /// <summary>A point on the shape just inside its connector dot.</summary>
    public static Vector2 DotOf(this HeadlessApp app, Shape2 shape)
    {
        var dot = (Vector2)app.ScreenPointOf(shape.transform.Find("Dot")!.gameObject);
        var centre = (Vector2)app.ScreenPointOf(shape.gameObject);
        return dot + (centre - dot).normalized * 14;
    }

    /// <summary>Connects every open pair; before the last level waits until the next level is on screen.</summary>
    public static void Solve(this HeadlessApp app)
    {
        var last = GameApp.Root.tingkat == 10;
        for (var tries = 0; app.Names().Any(s => !s.connected); tries++)
        {
            Assert.True(tries < GameMenjodohkanScene.Pairs, "a line to the right picture did not connect");
            app.Connect(app.OpenName());
        }
        app.RunFor(last ? GameManager2.WinDelay + 0.1 : WinAndReload);
    }

    /// <summary>Puts the finger down on a shape (the press and its first frame).</summary>
    public static void Press(this HeadlessApp app, Component shape)
    {
        app.Input.PointerDown(app.ScreenPointOf(shape.gameObject));
        app.Step();
    }

    /// <summary>Moves the held finger onto a shape or a point in a few frames.</summary>
    public static void MoveTo(this HeadlessApp app, Component shape) => app.MoveTo(app.ScreenPointOf(shape.gameObject));

    public static void MoveTo(this HeadlessApp app, Vector2 to, int frames = 6)
    {
        var from = app.Runtime.InputState.pointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            app.Input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            app.Step();
        }
    }

    public static void Release(this HeadlessApp app)
    {
        app.Input.PointerUp(app.Runtime.InputState.pointerPosition);
        app.Step(2);
    }

    /// <summary>The permanent lines on the board.</summary>
    public static Line2[] Lines(this HeadlessApp app) =>
        GameObjectsTagged(app, GameManager2.LineTag).Select(g => g.GetComponent<Line2>()!).ToArray();

    static GameObject[] GameObjectsTagged(HeadlessApp app, string tag)
    {
        app.Runtime.MakeCurrent();
        return GameObject.FindGameObjectsWithTag(tag);
    }

    public static Line2 DragLine(this HeadlessApp app) => app.Get("DragLine").GetComponent<Line2>()!;
    public static SpriteRenderer Arrow(this HeadlessApp app) => app.Get("Arrow").GetComponent<SpriteRenderer>()!;
    public static Pencil2[] PencilTray(this HeadlessApp app) => app.Get("Board/Pencils").GetComponentsInChildren<Pencil2>();
}
