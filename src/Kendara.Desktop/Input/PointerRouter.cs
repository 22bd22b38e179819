using Kendara.Engine;

namespace Kendara.Desktop.Input;

/// <summary>
/// Decides who gets this frame's pointer and keys: the game, or the ads stand-in while its
/// interstitial covers the game. A press belongs to whoever it began on, so a release on the game
/// after closing the ad, or a press held into an ad, never reaches the game half-done: when an ad
/// appears under a held press the game gets that press's release at once. The same holds for
/// keys: while the ad shows, the keyboard is the ad's (its close bar is the only thing to focus,
/// Enter, Space or the back key close it), and a key pressed then stays away from the game until
/// it is let go.
/// </summary>
public sealed class PointerRouter
{
    readonly LocalAdsSdk? ads;
    bool gameHoldsPointer;
    /// <summary>Keys pressed while the ad showed, kept from the game until they are released.</summary>
    readonly HashSet<KeyCode> adKeys = new();

    public PointerRouter(LocalAdsSdk? ads) => this.ads = ads;

    /// <summary>The window's own key, which works over the ad as anywhere.</summary>
    const KeyCode FullScreenKey = KeyCode.F11;

    /// <summary>
    /// Sets the state's pointer edges from the device's for a viewport of the given size; while
    /// an interstitial shows, the pointer and the keys go to it instead.
    /// </summary>
    public void Route(InputState state, Vector2 position, bool down, bool up, bool held, int width, int height)
    {
        state.pointerPosition = position;
        if (ads != null && ads.BlocksPointer)
        {
            TakeKeys(state, ads);
            ads.HandlePointer(position, down, up, width, height);
            state.pointerUp = gameHoldsPointer;
            state.pointerDown = false;
            state.pointerHeld = false;
            gameHoldsPointer = false;
            return;
        }

        KeepAdKeys(state);
        if (down) gameHoldsPointer = true;
        state.pointerDown = down;
        state.pointerUp = up && gameHoldsPointer;
        state.pointerHeld = held && gameHoldsPointer;
        if (up || !held) gameHoldsPointer = false;
    }

    /// <summary>The frame's keys go to the shown ad: the back key, Enter or Space close it; the game sees none of them.</summary>
    void TakeKeys(InputState state, LocalAdsSdk sdk)
    {
        var any = false;
        foreach (var k in state.keysDown.Concat(state.keysHeld))
            if (k != FullScreenKey && adKeys.Add(k)) any = true;
        if (any) sdk.KeyboardFocus = true;
        if (state.keysDown.Contains(KeyCode.Escape)) sdk.HandleBack();
        else if (state.keysDown.Contains(KeyCode.Return) || state.keysDown.Contains(KeyCode.KeypadEnter) || state.keysDown.Contains(KeyCode.Space)) sdk.CloseByKey();
        KeepAdKeys(state);
        state.typedText = "";
    }

    /// <summary>Keeps the keys that belong to the ad out of the game's frame; a key let go is the game's again.</summary>
    void KeepAdKeys(InputState state)
    {
        if (adKeys.Count == 0) return;
        foreach (var k in adKeys)
        {
            state.keysDown.Remove(k);
            state.keysUp.Remove(k);
        }
        adKeys.RemoveWhere(k => !state.keysHeld.Remove(k));
    }
}
