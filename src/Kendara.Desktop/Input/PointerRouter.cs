using Kendara.Engine;

namespace Kendara.Desktop.Input;

/// <summary>
/// Decides who gets this frame's pointer: the game, or the ads stand-in while its interstitial
/// covers the game. A press belongs to whoever it began on, so a release on the game after
/// closing the ad, or a press held into an ad, never reaches the game half-done: when an ad
/// appears under a held press the game gets that press's release at once.
/// </summary>
public sealed class PointerRouter
{
    readonly LocalAdsSdk? ads;
    bool gameHoldsPointer;

    public PointerRouter(LocalAdsSdk? ads) => this.ads = ads;

    /// <summary>
    /// Sets the state's pointer edges from the device's for a viewport of the given size; while
    /// an interstitial shows, the pointer and the back key go to it instead.
    /// </summary>
    public void Route(InputState state, Vector2 position, bool down, bool up, bool held, int width, int height)
    {
        state.pointerPosition = position;
        if (ads != null && ads.BlocksPointer)
        {
            if (state.keysDown.Contains(KeyCode.Escape) && ads.HandleBack())
            {
                state.keysDown.Remove(KeyCode.Escape);
                state.keysDown.Remove(KeyCode.Backspace);
            }
            ads.HandlePointer(position, down, up, width, height);
            state.pointerUp = gameHoldsPointer;
            state.pointerDown = false;
            state.pointerHeld = false;
            gameHoldsPointer = false;
            return;
        }

        if (down) gameHoldsPointer = true;
        state.pointerDown = down;
        state.pointerUp = up && gameHoldsPointer;
        state.pointerHeld = held && gameHoldsPointer;
        if (up || !held) gameHoldsPointer = false;
    }
}
