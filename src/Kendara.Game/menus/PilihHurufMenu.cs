/*
 * Keeps no state; TracingMenu does the work, as for the number menu.
 */
namespace Kendara.Game;

/// <summary>The letter menu ("PilihHurufBesar").</summary>
public sealed class PilihHurufMenu : Behaviour
{
    protected override void Start() => TracingMenu.OnStart();

    public void BackPress() => TracingMenu.BackPress();
}
