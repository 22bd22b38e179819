namespace Kendara.Game;

/// <summary>
/// Marks where a screen's answers are (the play area, or the answers within it): the keyboard's
/// ring starts on the first of them on every new level, never on the back button, so that
/// Enter pressed on the next level plays on instead of leaving.
/// </summary>
public sealed class KeyboardStart : Behaviour
{
}
