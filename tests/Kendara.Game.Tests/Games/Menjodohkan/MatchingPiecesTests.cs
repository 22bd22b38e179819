/*
 * Tests pencils, lines and unusual shapes on scenes put together by the tests themselves. Run
 * registers a build action as the only scene of a catalogue and starts an app on it, and what the
 * action creates is handed out through captured variables. The build action finishes before the
 * components start, so fields set there are what their start-up finds. The last test changes the
 * real board instead and therefore starts the full game.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Menjodohkan;

/// <summary>The board's pieces on small boards of their own: start order of pencils, lines, odd shapes.</summary>
public sealed class MatchingPiecesTests
{
    static HeadlessApp Run(Action<Scene> build)
    {
        var catalog = new SceneCatalog();
        catalog.Register("Test", build);
        return HeadlessApp.Start(new HeadlessOptions { Catalog = catalog, FirstScene = "Test" });
    }

    /// <summary>
    /// The 0.5 scale is the size the manager must take over as its default, from which the enlarged
    /// 0.6 follows.
    /// </summary>
    static Pencil2 Pencil(string name, Color color)
    {
        var go = new GameObject(name);
        go.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var p = go.AddComponent<Pencil2>();
        p.color = color;
        return p;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pencil_sizes_are_settled_before_the_first_pencil_grows_whichever_starts_first(bool managerFirst)
    {
        GameManager2 manager = null!;
        Pencil2 first = null!;
        using var app = Run(_ =>
        {
            // Only the creation order of the objects varies: with false the board stays null here
            // and is made after the pencils. The manager component is added last in both cases.
            GameObject? board = managerFirst ? new GameObject("Board") : null;
            first = Pencil("Pencil1", Color.red);
            Pencil("Pencil2", Color.blue);
            board ??= new GameObject("Board");
            manager = board.AddComponent<GameManager2>();
            manager.randomShuffleOnStart = false;
            manager.currentPencil = first;
        });
        app.RunFor(1);

        Assert.Equal(new Vector3(0.5f, 0.5f, 1), manager.pencilDefaultScale);
        Assert.Equal(0.6f, manager.pencilActiveScale.x, 5);
        Assert.Equal(0.6f, first.transform.localScale.x, 4);
        Assert.Equal(0.5f, GameObject.Find("Pencil2")!.transform.localScale.x);
        // The pencil that was current from the beginning is also recorded as the previous one,
        // once it has grown.
        Assert.Same(first, manager.previousPencil);
    }

    [Fact]
    public void A_line_before_its_start_takes_no_colour_and_a_line_without_an_arrow_never_ends_its_glide()
    {
        Line2 line = null!;
        using var app = Run(_ =>
        {
            var go = new GameObject("Line");
            go.AddComponent<LineRenderer>();
            line = go.AddComponent<Line2>();
            line.lineColor = Color.green;
            // Called while the scene is still being built, before the line has started, so red is
            // dropped and the start-up applies the green of lineColor.
            line.SetColor(Color.red);
        });
        Assert.Equal(Color.green, line.lineColor);
        Assert.Equal(Color.green, line.Renderer!.startColor);

        line.SetFirstPoint(new Vector3(0, 0, 0));
        line.SetSecondPoint(new Vector3(4, 2, 0));
        line.isLerping = true;
        app.RunFor(3);
        Assert.True(line.isLerping);
        // The end closes in on the first point without reaching it: x falls from 4 to below 0.01
        // but stays above 0, and with no arrow isLerping remains set.
        Assert.True(line.secondPoint.x < 0.01f && line.secondPoint.x > 0);
        Assert.Equal(1, line.secondPoint.z);
    }

    [Fact]
    public void A_shape_of_another_kind_shows_and_speaks_nothing_but_must_be_connected_and_no_shuffle_keeps_places()
    {
        var catalog = new SceneCatalog();
        catalog.Register("Odd", scene =>
        {
            GameMenjodohkanScene.Build(scene);
            var board = GameObject.Find("Board")!.GetComponent<GameManager2>()!;
            // Both changes come after Build but before the components start, so the manager skips
            // its shuffle and Kiri2 starts with a kind that gets no text.
            board.randomShuffleOnStart = false;
            var odd = GameObject.Find("Kiri2")!.GetComponent<Shape2>()!;
            odd.jenis = "tengah";
        });
        using var app = HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(), Catalog = catalog, FirstScene = "Odd", Settings = GameApp.TestSettings,
        });
        GameApp.Root.terpasang = 1;
        var names = app.Names();
        Assert.Equal(new[] { "Kiri1", "Kiri2", "Kiri3", "Kiri4" }, names.OrderByDescending(s => s.transform.position.y).Select(s => s.name));
        Assert.Equal("", MatchingChild.NameOn(names[1]));

        foreach (var name in names.Where(s => s.name != "Kiri2")) app.Drag(app.DotOf(name), app.ScreenPointOf(name.partner!.gameObject));
        app.RunFor(2);
        // Three of the four pairs are joined, and the odd one still holds the level back.
        Assert.Equal(1, GameApp.Root.tingkat);

        var since = app.Sounds.Count;
        // Follows the partner link because PictureFor looks up the written name, and this shape
        // has none.
        app.Drag(app.DotOf(names[1]), app.ScreenPointOf(names[1].partner!.gameObject));
        Assert.True(names[1].connected);
        app.RunFor(0.5);
        // The picture side of the pair still speaks its vehicle; the odd name side has nothing to say.
        Assert.Equal(new[] { "nama " + MatchingChild.PictureOn(names[1].partner!) }, app.PlayedSince(since).ToArray());
        // With the 0.5 s above, 1.5 s have passed since the last connection, enough for the level
        // to advance.
        app.RunFor(1);
        Assert.Equal(2, GameApp.Root.tingkat);
    }
}
