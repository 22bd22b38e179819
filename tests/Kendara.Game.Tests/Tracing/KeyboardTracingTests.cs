/*
 * Plays the tracing screen and the album with keys alone. One test focuses a stroke's start, picks
 * it up with Return and walks it with the arrow; the other goes from the hub through the album to
 * the tracing scene.
 */
namespace Kendara.Game.Tests.Tracing;

public sealed class KeyboardTracingTests
{
    [Fact]
    public void With_the_keyboard_a_child_picks_up_the_start_and_walks_the_stroke_with_the_arrows()
    {
        using var app = TracingChild.OpenShape("huruf", 11);
        var start = TracingChild.Paths[0].transform.Find("Start")!.gameObject;
        app.FocusOn(start);
        app.PressKey(KeyCode.Return);
        app.Step(3);
        Assert.True(app.Keyboard().Holding);
        Assert.Same(TracingChild.Paths[0], TracingChild.Engine.path);

        // L is one stroke: down, then on along the foot without letting go.
        for (var i = 0; i < 40 && !TracingChild.Engine.shape!.completed; i++)
        {
            // Each press waits out its glide plus a small margin before the next. The limit of 40
            // presses ends the loop if the shape never completes, and the assertion after it then
            // fails.
            app.PressKey(KeyCode.RightArrow);
            app.RunFor(KeyboardPlay.GlideSeconds + 0.05);
        }
        Assert.True(TracingChild.Engine.shape!.completed);
        app.PressKey(KeyCode.Return);
        app.Step(3);
        Assert.True(TracingChild.Engine.winDialog!.visible);
    }

    [Fact]
    public void With_the_keyboard_a_child_opens_a_tile_of_the_album()
    {
        using var app = GameApp.Start("PilihPermainan");
        app.Choose(app.Get("Canvas/Menulis Huruf"));
        app.RunFor(GameApp.Fade);
        app.Step(2);
        Assert.Equal("PilihHurufBesar", app.Scene);
        app.Choose(app.Get("Shape-0"));
        app.Step();
        Assert.Equal("MenulisHuruf", app.Scene);
    }
}
