using Kendara.Game;

namespace Kendara.Desktop.Tests;

/// <summary>Menjodohkan in the real window: lines drawn with the mouse, driven with xdotool.</summary>
[Collection(nameof(ScreenToItself))]
public class MenjodohkanWindowTests
{
    /// <summary>The rows of the board as the headless game lays them out: a point inside each name's dot and each picture's centre, top first.</summary>
    internal static (Vector2[] names, Vector2[] pictures) Rows()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = SceneNames.GameMenjodohkan });
        Vector2 Point(GameObject go) => app.ScreenPointOf(go);
        var names = app.Get("Board/Left").GetComponentsInChildren<Shape2>()
            .Select(s => Point(s.transform.Find("Dot")!.gameObject) - new Vector2(14, 0)).OrderByDescending(p => p.y).ToArray();
        var pictures = app.Get("Board/Right").GetComponentsInChildren<Shape2>()
            .Select(s => Point(s.gameObject)).OrderByDescending(p => p.y).ToArray();
        return (names, pictures);
    }

    [WindowFact("xdotool")]
    public void Lines_drawn_with_the_mouse_from_each_name_to_its_picture_solve_the_level()
    {
        var (names, pictures) = Rows();
        var data = Directory.CreateTempSubdirectory("kendara-lines-").FullName;
        try
        {
            using var host = new LiveHost("--scene", SceneNames.GameMenjodohkan, "--data-dir", data, "--mute", "--no-ads");
            host.WaitForIdle(SceneNames.GameMenjodohkan);
            // The child does not know which picture is whose: from each name it tries the pictures
            // from the top. A wrong line goes back, a line to a picture already taken is refused,
            // and only the right ones stay; once all four stay the level is won and the next one loads.
            var won = () => host.Count("scene: " + SceneNames.GameMenjodohkan) > 1;
            foreach (var name in names)
            {
                foreach (var picture in pictures)
                {
                    if (won()) break;
                    host.Drag(name, picture);
                }
            }
            host.WaitFor("scene: " + SceneNames.GameMenjodohkan, times: 2);
            Assert.Equal(0, host.Stop());
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
