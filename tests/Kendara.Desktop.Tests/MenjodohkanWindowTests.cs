using Kendara.Game;

namespace Kendara.Desktop.Tests;

/// <summary>Menjodohkan in the real window: lines drawn with the mouse, driven with xdotool.</summary>
[Collection(nameof(ScreenToItself))]
public class MenjodohkanWindowTests
{
    /// <summary>The rows of the board as the headless game lays them out: a point inside each name's dot and each picture's centre, top first.</summary>
    static (Vector2[] names, Vector2[] pictures) Rows()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = SceneNames.GameMenjodohkan });
        Vector2 Point(GameObject go) => app.ScreenPointOf(go);
        var names = app.Get("Board/Left").GetComponentsInChildren<Shape2>()
            .Select(s => Point(s.transform.Find("Dot")!.gameObject) - new Vector2(14, 0)).OrderByDescending(p => p.y).ToArray();
        var pictures = app.Get("Board/Right").GetComponentsInChildren<Shape2>()
            .Select(s => Point(s.gameObject)).OrderByDescending(p => p.y).ToArray();
        return (names, pictures);
    }

    static int Spoken(LiveHost host) => host.Output.Split('\n').Count(l => l.Contains("spoke kanan", StringComparison.Ordinal));

    [WindowFact("xdotool")]
    public void A_line_drawn_with_the_mouse_from_a_name_to_its_picture_connects_them()
    {
        var (names, pictures) = Rows();
        var data = Directory.CreateTempSubdirectory("kendara-lines-").FullName;
        try
        {
            using var host = new LiveHost("--scene", SceneNames.GameMenjodohkan, "--data-dir", data, "--mute", "--no-ads");
            host.WaitFor("scene: " + SceneNames.GameMenjodohkan);
            Thread.Sleep(1800);
            // The child does not know which picture it is: it tries them from the top until one takes the line.
            foreach (var picture in pictures)
            {
                host.Drag(names[0], picture);
                if (Spoken(host) > 0) break;
            }
            Thread.Sleep(300);
            Assert.Equal(1, Spoken(host));
            Assert.Equal(0, host.Stop());
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
