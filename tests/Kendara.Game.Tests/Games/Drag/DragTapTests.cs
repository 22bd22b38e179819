using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>
/// A child taps the pictures of the drag games to see what they do: a press let go where it was
/// made is no answer, with every mechanism; a picture carried away and dropped still is one.
/// </summary>
public sealed class DragTapTests
{
    public static TheoryData<string, DragMechanism> Games => new()
    {
        { MencocokkanChild.Scene, DragMechanism.ScreenLevel },
        { MencocokkanChild.Scene, DragMechanism.PerPiece },
        { MenghitungChild.Scene, DragMechanism.ScreenLevel },
        { MenghitungChild.Scene, DragMechanism.PerPiece },
        { PuzzleChild.Scene, DragMechanism.ScreenLevel },
        { PuzzleChild.Scene, DragMechanism.PerPiece },
        { PuzzleChild.Scene, DragMechanism.Trigger },
    };

    static HeadlessApp Open(string scene, DragMechanism mechanism) => scene switch
    {
        MencocokkanChild.Scene => MencocokkanChild.Open(mechanism),
        MenghitungChild.Scene => MenghitungChild.Open(mechanism),
        _ => PuzzleChild.Open(mechanism),
    };

    static GameObject[] Pictures(HeadlessApp app, string scene) => scene switch
    {
        MencocokkanChild.Scene => app.Pictures(),
        MenghitungChild.Scene => app.Numbers(),
        _ => app.Pieces(),
    };

    /// <summary>The bottom right corner of the screen, far from every picture and target.</summary>
    static readonly Vector2 FarCorner = new(1880, 40);

    [Theory]
    [MemberData(nameof(Games))]
    public void Tapping_or_nudging_a_picture_costs_nothing_and_leaves_it_where_it_was(string scene, DragMechanism mechanism)
    {
        using var app = Open(scene, mechanism);
        app.RunFor(1);
        var pictures = Pictures(app, scene);
        var before = pictures.Select(p => (p.transform.position, p.transform.localScale)).ToArray();
        var mark = app.SoundMark();

        foreach (var picture in pictures)
        {
            var at = app.ScreenPointOf(picture);
            app.Tap(at);
            // A finger that wobbles a little while it rests is still a tap.
            app.Drag(at, at + new Vector2(7, -6), 0.2f);
            app.Step(15);
        }

        Assert.Equal(before, pictures.Select(p => (p.transform.position, p.transform.localScale)).ToArray());
        Assert.Equal(0, GameApp.Root.kesalahan);
        Assert.Equal("Kesalahan : 0", app.MistakeLabel());
        Assert.Equal(1, GameApp.Root.tingkat);
        Assert.DoesNotContain("salah", app.PlayedSince(mark));
        Assert.DoesNotContain("terpasang", app.PlayedSince(mark));
        Assert.False(app.IsOpen("AnimBox"));

        // Carried away and let go over nothing (far from every slot), a picture is a wrong drop as before.
        app.Drag(pictures[0], FarCorner);
        app.Step(15);
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.Contains("salah", app.PlayedSince(mark));
        Assert.Equal(before[0].position.x, pictures[0].transform.position.x, 0.01f);
        Assert.Equal(before[0].position.y, pictures[0].transform.position.y, 0.01f);
    }

    [Theory]
    [InlineData(MencocokkanChild.Scene)]
    [InlineData(PuzzleChild.Scene)]
    public void Enter_that_picks_a_picture_up_and_puts_it_down_in_place_costs_nothing(string scene)
    {
        using var app = Open(scene, DragMechanism.ScreenLevel);
        var picture = Pictures(app, scene)[1];
        var home = picture.transform.position;
        app.FocusOn(picture);
        app.PressKey(KeyCode.Return);
        app.Step(3);
        Assert.True(app.Keyboard().Holding);
        app.PressKey(KeyCode.Return);
        app.Step(3);

        Assert.Equal(0, GameApp.Root.kesalahan);
        Assert.Equal(home, picture.transform.position);
    }
}
