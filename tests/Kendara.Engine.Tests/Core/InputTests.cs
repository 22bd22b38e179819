namespace Kendara.Engine.Tests.Core;

/// <summary>
/// Held input follows the device: a key, named button, axis or the mouse is held from its
/// press until its release, and nothing stays held after that.
/// </summary>
public class InputTests
{
    /// <summary>Samples the queried input during each frame's Update.</summary>
    sealed class Probe : Behaviour
    {
        public Func<string> sample = () => "";
        public readonly List<string> frames = new();
        protected internal override void Update() => frames.Add(sample());
    }

    static string Edges(bool down, bool held, bool up) =>
        down || held || up ? (down ? "d" : "") + (held ? "h" : "") + (up ? "u" : "") : ".";

    static Func<string> Query(string query) => query switch
    {
        "mouse" => () => Edges(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)),
        _ when query.StartsWith("key:") => () =>
        {
            var key = Enum.Parse<KeyCode>(query[4..]);
            return Edges(Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key));
        },
        _ when query.StartsWith("button:") => () =>
        {
            var name = query[7..];
            return Edges(Input.GetButtonDown(name), Input.GetButton(name), Input.GetButtonUp(name));
        },
        _ when query.StartsWith("axis:") => () => Input.GetAxisRaw(query[5..]).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ArgumentException(query),
    };

    /// <summary>
    /// Steps, one a frame: "+Key" holds a key, "-Key" releases it, "*Key" presses it for one
    /// frame, "down"/"up"/"click" drive the pointer (a click is a press and release inside one
    /// frame), "." does nothing. Expected: per frame d (went down), h (held), u (went up), or "."
    /// for nothing; for an axis, its raw value.
    /// </summary>
    [Theory]
    [InlineData("key:RightArrow", "+RightArrow . . -RightArrow . .", "dh h h u . .")]
    [InlineData("key:RightArrow", "*RightArrow . .", "dh u .")]
    [InlineData("key:Space", "+Space -Space +Space . -Space", "dh u dh h u")]
    [InlineData("axis:Horizontal", "+RightArrow . -RightArrow . +LeftArrow -LeftArrow", "1 1 0 0 -1 0")]
    [InlineData("axis:Horizontal", "+RightArrow +LeftArrow -RightArrow -LeftArrow", "1 0 -1 0")]
    [InlineData("axis:Vertical", "+UpArrow . -UpArrow .", "1 1 0 0")]
    [InlineData("button:Submit", "*Return . .", "dh u .")]
    [InlineData("button:Submit", "+KeypadEnter . -KeypadEnter .", "dh h u .")]
    [InlineData("button:Cancel", "+Escape . -Escape .", "dh h u .")]
    [InlineData("mouse", "down . . up .", "dh h h u .")]
    [InlineData("mouse", "click . click", "du . du")]
    [InlineData("key:Mouse0", "down up .", "dh u .")]
    public void Held_input_lasts_from_press_to_release(string query, string steps, string expected)
    {
        using var app = Boot.Empty();
        var probe = Boot.Make<Probe>("Probe");
        probe.sample = Query(query);
        app.Step();
        probe.frames.Clear();

        var at = new Vector2(100, 100);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case ".": app.Input.Enqueue(_ => { }); break;
                case "down": app.Input.PointerDown(at); break;
                case "up": app.Input.PointerUp(at); break;
                case "click": app.Input.PointerClick(at); break;
                default:
                    var key = Enum.Parse<KeyCode>(step[1..]);
                    if (step[0] == '+') app.Input.KeyHold(key);
                    else if (step[0] == '-') app.Input.KeyRelease(key);
                    else app.Input.KeyPress(key);
                    break;
            }
            app.Step();
        }
        Assert.Equal(expected, string.Join(' ', probe.frames));
    }
}
