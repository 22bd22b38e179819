using System.Text.RegularExpressions;
using Kendara.Game;

namespace Kendara.Desktop.Tests;

/// <summary>
/// Frames redrawn in places, frame after frame, in the real window as a player sees it (about
/// three quarters of the screen, where the menu's clouds are drawn below half their size),
/// each compared pixel by pixel with the same frame drawn whole by the host itself (see
/// <see cref="FrameCheck"/>): drifting clouds, lines drawn with the mouse, a strip scrolled,
/// a clock's text changing.
/// </summary>
[Collection(nameof(ScreenToItself))]
public class FrameCheckWindowTests
{
    /// <summary>How many pixels of a frame may differ before it counts as drawn wrongly.</summary>
    const int LonePixels = 2;

    static readonly Dictionary<string, string?> Checked = new() { [FrameCheck.Variable] = "1" };

    /// <summary>Where an object of a scene is on the reference screen, as the headless game lays it out.</summary>
    static Vector2 ReferencePointOf(string scene, string path)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = scene });
        return app.ScreenPointOf(app.Get(path));
    }

    public static TheoryData<string> Scenes => new() { "Menu", SceneNames.GameMenjodohkan, "PilihHurufBesar", SceneNames.GameAturHuruf };

    [WindowTheory("xdotool")]
    [MemberData(nameof(Scenes))]
    public void Every_frame_redrawn_in_places_matches_it_drawn_whole(string scene)
    {
        var data = Directory.CreateTempSubdirectory("kendara-check-").FullName;
        try
        {
            using var host = new LiveHost(Checked, "--scene", scene, "--data-dir", data, "--mute", "--no-ads", "--seed", "5");
            host.WaitFor("scene: " + scene);
            host.Window();
            switch (scene)
            {
                case "Menu":
                    // Clouds drift round the language box, then over the whole menu once it is chosen.
                    host.WaitFor("frame check: 30 frames");
                    host.InstantClick(ReferencePointOf("Menu", "Indonesia"));
                    host.WaitFor("frame check: 90 frames");
                    break;
                case "PilihHurufBesar":
                    host.WaitForIdle(scene);
                    host.Drag(new Vector2(1500, 520), new Vector2(300, 520), 20);
                    host.Drag(new Vector2(300, 520), new Vector2(1300, 520), 20);
                    break;
                case "GameAturHuruf":
                    // The game clock's text changes every second.
                    host.WaitFor("frame check: 30 frames");
                    break;
                default:
                    host.WaitForIdle(scene);
                    var (names, pictures) = MenjodohkanWindowTests.Rows();
                    host.Drag(names[0], pictures[^1], 20);
                    host.Drag(names[1], pictures[0], 20);
                    break;
            }
            host.WaitFor("frame check: 30 frames");
            Assert.Equal(0, host.Stop());
            // A lone pixel now and then still differs on the menu (a seam at a piece's edge, seen in
            // about one run in five); anything wider, such as a fringe round a picture, fails.
            var differing = host.Output.Split('\n')
                .Select(l => Regex.Match(l, @"differs from it drawn whole at (\d+) pixels"))
                .Where(m => m.Success && int.Parse(m.Groups[1].Value) > LonePixels)
                .Select(m => m.Value).ToList();
            Assert.True(differing.Count == 0, string.Join('\n', differing.Take(5)));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
