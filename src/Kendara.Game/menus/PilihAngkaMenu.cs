/*
 * Hands start and back presses to TracingMenu, whose steps the letter menu shares.
 */
namespace Kendara.Game;

/// <summary>The number menu ("PilihHurufKecil").</summary>
public sealed class PilihAngkaMenu : Behaviour
{
    protected override void Start() => TracingMenu.OnStart();

    public void BackPress() => TracingMenu.BackPress();
}
