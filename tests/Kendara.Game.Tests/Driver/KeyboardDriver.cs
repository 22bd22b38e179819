namespace Kendara.Game.Tests;

/// <summary>
/// A child playing with the keyboard only: watches where the focus ring is and presses arrows,
/// Tab, Enter and Space until it is where they want it.
/// <code>
/// app.FocusOn(app.Get("Canvas/Tebak Nama")); app.PressKey(KeyCode.Return);
/// app.CarryTo(piece, shadow);   // Enter picks up, arrows carry, Enter puts down
/// </code>
/// </summary>
public static class KeyboardDriver
{
    public static KeyboardPlay Keyboard(this HeadlessApp app) =>
        SceneFader.instance!.GetComponent<KeyboardPlay>() ?? throw new InvalidOperationException("No keyboard play on the fader.");

    /// <summary>The object under the focus ring, or null while the ring is hidden.</summary>
    public static GameObject? Focused(this HeadlessApp app) => app.Keyboard().Focus;

    static bool On(GameObject? focus, GameObject target) =>
        focus != null && (focus == target || target.transform.IsChildOf(focus.transform) || focus.transform.IsChildOf(target.transform));

    /// <summary>Moves the ring onto the target with Tab, the way round the screen in reading order.</summary>
    public static void FocusOn(this HeadlessApp app, GameObject target)
    {
        if (app.Focused() == null) app.PressKey(KeyCode.Tab);
        for (var i = 0; i < 80 && !On(app.Focused(), target); i++) app.PressKey(KeyCode.Tab);
        Assert.True(On(app.Focused(), target), $"the ring never reached {target.name} (it is on {app.Focused()?.name ?? "nothing"})");
    }

    /// <summary>Focuses the target and presses Enter, then lets the tap land.</summary>
    public static void Choose(this HeadlessApp app, GameObject target)
    {
        app.FocusOn(target);
        app.PressKey(KeyCode.Return);
        app.Step(3);
    }

    /// <summary>Picks the piece up with Enter, carries it with the arrows to the place and puts it down with Enter.</summary>
    public static void CarryTo(this HeadlessApp app, GameObject piece, GameObject place)
    {
        app.FocusOn(piece);
        app.PressKey(KeyCode.Return);
        app.Step(3);
        Assert.True(app.Keyboard().Holding, $"{piece.name} was not picked up");
        // Up or down towards the place's row, then along it; should the rows not line up, Right
        // comes round to everything in reading order.
        for (var i = 0; i < 60 && !On(app.Focused(), place); i++)
        {
            var delta = app.ScreenPointOf(place) - app.ScreenPointOf(app.Focused()!);
            var key = i >= 20 ? KeyCode.RightArrow
                : Math.Abs(delta.y) > 45 ? (delta.y > 0 ? KeyCode.UpArrow : KeyCode.DownArrow)
                : delta.x > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow;
            app.PressKey(key);
            app.RunFor(KeyboardPlay.GlideSeconds + 0.05);
        }
        Assert.True(On(app.Focused(), place), $"{piece.name} could not be carried to {place.name}");
        app.RunFor(KeyboardPlay.GlideSeconds + 0.05);
        app.PressKey(KeyCode.Return);
        // A line's end is reached by a glide of up to three legs before the finger lifts.
        app.RunFor(3 * KeyboardPlay.GlideSeconds + 0.1);
    }
}
