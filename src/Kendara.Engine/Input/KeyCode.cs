namespace Kendara.Engine;

/// <summary>The keys the game and the host know about. Escape is also the device back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Backspace,
    Return,
    KeypadEnter,
    Space,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F11,
    Mouse0,
    Mouse1,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F4,
    LeftAlt,
    RightAlt,
}
