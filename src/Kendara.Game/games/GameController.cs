namespace Kendara.Game;

/// <summary>
/// The controller of "Game1": the common shell with no game of its own. Nothing calls its
/// mistake, praise or end operations; it shows the two labels and leaves through its buttons.
/// </summary>
public sealed class GameController : GameShell
{
    public override GameSettings Settings => GameSettings.Game1;

    protected override void Start() => ShowLabels();
}
