using Kendara.Engine;
using Raylib_cs;
using EVector2 = Kendara.Engine.Vector2;

namespace Kendara.Desktop.Input;

/// <summary>
/// Reads the window's devices once per frame into the engine's input state. The left mouse
/// button or the first touch is the pointer, in pixels from the viewport's bottom-left;
/// Escape and Backspace are the back key; arrows and Enter become the axes and Submit (the
/// engine derives those from the held keys). While the ads stand-in covers the game, the
/// pointer (and the back key, which closes the ad) go to it instead.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    static readonly (KeyboardKey key, KeyCode code)[] Keys = BuildKeys();
    static readonly Dictionary<KeyboardKey, KeyCode> KeyByRaylib = Keys.ToDictionary(k => k.key, k => k.code);

    readonly PointerRouter router;
    readonly List<int> queuedKeys = new();
    readonly List<int> queuedChars = new();
    bool touchWasDown;
    System.Numerics.Vector2 lastMouse;

    public RaylibInput(LocalAdsSdk? ads) => router = new PointerRouter(ads);

    /// <summary>
    /// The window's own button events, when the host could hook them; else null and the button is
    /// read from Raylib's once-a-frame state (in which a very quick tap can vanish).
    /// </summary>
    public ClickQueue? Clicks { get; set; }

    /// <summary>What the window's own keys asked for in the last <see cref="Poll"/>.</summary>
    public WindowKey WindowKey { get; private set; }

    /// <summary>The viewport the pointer is measured in; the host sets it each frame.</summary>
    public Viewport Viewport { get; set; } = new(0, 0, 1920, 1080);

    /// <summary>Framebuffer pixels per window coordinate (above 1 on high-density screens).</summary>
    public float DpiScale { get; set; } = 1;

    public void Poll(InputState state)
    {
        var mouse = Raylib.GetMousePosition();
        lastMouse = mouse;
        bool held, down, up;
        if (Clicks != null) (down, up, held) = Clicks.NextFrame();
        else
        {
            held = Raylib.IsMouseButtonDown(MouseButton.Left);
            down = Raylib.IsMouseButtonPressed(MouseButton.Left);
            up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }

        // The first touch drives the pointer when the mouse is not in use.
        var touching = Raylib.GetTouchPointCount() > 0;
        if (touching && !held && !up)
        {
            mouse = Raylib.GetTouchPosition(0);
            held = true;
            down = !touchWasDown;
        }
        else if (!touching && touchWasDown && !held)
        {
            up = true;
        }
        touchWasDown = touching && !Raylib.IsMouseButtonDown(MouseButton.Left) && !(Clicks?.Held ?? false);

        var position = Viewport.ToEngine(mouse.X * DpiScale, mouse.Y * DpiScale);
        state.pointerPosition = position;
        state.secondaryDown = Raylib.IsMouseButtonPressed(MouseButton.Right);
        state.scrollDelta = Raylib.GetMouseWheelMove();

        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyPressed(key)) state.keysDown.Add(code);
            if (Raylib.IsKeyDown(key)) state.keysHeld.Add(code);
            if (Raylib.IsKeyReleased(key)) state.keysUp.Add(code);
        }
        // Raylib samples key states once a frame; a key pressed and released between two frames
        // shows only in its queue of presses, and is already up again.
        TakeQueues();
        foreach (var k in queuedKeys)
            if (KeyByRaylib.TryGetValue((KeyboardKey)k, out var code))
            {
                state.keysDown.Add(code);
                if (!Raylib.IsKeyDown((KeyboardKey)k)) state.keysUp.Add(code);
            }
        queuedKeys.Clear();
        // A gamepad plays like the arrows and Enter.
        GamepadKeys.Poll(state);
        // Backspace is the back key too.
        if (state.keysDown.Contains(KeyCode.Backspace)) state.keysDown.Add(KeyCode.Escape);
        if (state.keysHeld.Contains(KeyCode.Backspace)) state.keysHeld.Add(KeyCode.Escape);
        if (state.keysUp.Contains(KeyCode.Backspace)) state.keysUp.Add(KeyCode.Escape);

        foreach (var ch in queuedChars) state.typedText += char.ConvertFromUtf32(ch);
        queuedChars.Clear();
        // F11, Alt+Enter and Alt+F4 are the window's; Enter with Alt is not the game's Submit.
        WindowKey = WindowKeys.Of(state);

        router.Route(state, position, down, up, held, Viewport.Width, Viewport.Height);
    }

    /// <summary>
    /// Whether the window's input since the last <see cref="Poll"/> holds anything for the game:
    /// the pointer moved, a button or touch, the wheel, a key. Keys from Raylib's press queue are
    /// kept for the next Poll (Raylib empties the queue whenever it takes the window's events).
    /// </summary>
    public bool HasNews()
    {
        TakeQueues();
        if (queuedKeys.Count > 0 || queuedChars.Count > 0 || Clicks is { Pending: true }) return true;
        if (Raylib.GetMousePosition() != lastMouse || Raylib.GetMouseWheelMove() != 0 || Raylib.GetTouchPointCount() > 0) return true;
        for (var b = MouseButton.Left; b <= MouseButton.Middle; b++)
            if (Raylib.IsMouseButtonDown(b) || Raylib.IsMouseButtonReleased(b)) return true;
        foreach (var (key, _) in Keys)
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key)) return true;
        return touchWasDown;
    }

    void TakeQueues()
    {
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) queuedKeys.Add(k);
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed()) queuedChars.Add(ch);
    }

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.F11, KeyCode.F11),
            (KeyboardKey.F4, KeyCode.F4),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        return list.ToArray();
    }
}
