using Kendara.Engine;

namespace Kendara.Desktop.Tests;

/// <summary>Frames of device input through the router, with and without the test interstitial on screen.</summary>
public class PointerRouterTests
{
    double now;
    readonly LocalAdsSdk ads;
    readonly PointerRouter router;
    readonly IInterstitialAd ad;
    int closed;
    static readonly Vector2 Game = new(900, 500);
    static readonly Vector2 Close = LocalAdsSdk.CloseButtonRect(1920, 1080).center;

    public PointerRouterTests()
    {
        ads = new LocalAdsSdk(true, () => now, _ => { });
        router = new PointerRouter(ads);
        ad = ads.CreateInterstitial("unit");
        ad.OnAdClosed += (_, _) => closed++;
        ad.LoadAd(AdRequest.Default());
        now = 1;
    }

    /// <summary>One frame: what the device saw, and what the game is given.</summary>
    (bool down, bool up, bool held) Frame(Vector2 at, bool down = false, bool up = false, bool held = false)
    {
        var state = new InputState();
        router.Route(state, at, down, up, held, 1920, 1080);
        return (state.pointerDown, state.pointerUp, state.pointerHeld);
    }

    /// <summary>A frame with the back key pressed; true when the game still sees the key.</summary>
    bool Back()
    {
        var state = new InputState();
        state.keysDown.Add(KeyCode.Escape);
        router.Route(state, Game, false, false, false, 1920, 1080);
        return state.keysDown.Contains(KeyCode.Escape);
    }

    [Fact]
    public void Without_an_ad_every_edge_reaches_the_game()
    {
        Assert.Equal((true, false, true), Frame(Game, down: true, held: true));
        Assert.Equal((false, false, true), Frame(Game, held: true));
        Assert.Equal((false, true, false), Frame(Game, up: true));
        Assert.Equal((false, false, false), Frame(Game));
    }

    [Fact]
    public void An_ad_appearing_under_a_held_press_ends_that_press_for_the_game_and_takes_the_rest()
    {
        Frame(Game, down: true, held: true);
        ad.Show();
        Assert.Equal((false, true, false), Frame(Game, held: true));
        Assert.Equal((false, false, false), Frame(Game, held: true));
        Assert.Equal((false, false, false), Frame(Game, up: true));
        Assert.Equal((false, false, false), Frame(Game, down: true, held: true)); // a tap on the ad's picture
        Assert.Equal((false, false, false), Frame(Game, up: true));
        Assert.Equal(0, closed);
    }

    [Fact]
    public void Closing_with_the_button_gives_the_game_nothing_of_that_tap()
    {
        ad.Show();
        Frame(Close, down: true, held: true);
        Assert.Equal((false, false, false), Frame(Close, up: true));
        Assert.Equal(1, closed);
        Assert.False(ads.BlocksPointer);
        Assert.Equal((false, false, false), Frame(Close)); // the next frame is the game's again, with nothing pending
        Assert.Equal((true, false, true), Frame(Game, down: true, held: true));
    }

    [Fact]
    public void A_press_that_began_on_the_ad_does_not_end_on_the_game()
    {
        ad.Show();
        Frame(Close, down: true, held: true);
        ad.Destroy(); // the game takes the ad away while the finger is still down
        Assert.Equal((false, false, false), Frame(Close, held: true));
        Assert.Equal((false, false, false), Frame(Close, up: true));
    }

    [Fact]
    public void The_back_key_closes_the_ad_and_is_not_passed_on()
    {
        Assert.True(Back());
        ad.Show();
        Assert.False(Back());
        Assert.Equal(1, closed);
        Assert.False(ads.BlocksPointer);
        Assert.True(Back());
    }

    /// <summary>A frame of keys: pressed this frame, held; returns what the game is given ("down | held").</summary>
    string Keys(KeyCode[] down, KeyCode[] held)
    {
        var state = new InputState();
        foreach (var k in down) state.keysDown.Add(k);
        foreach (var k in held) state.keysHeld.Add(k);
        router.Route(state, Game, false, false, false, 1920, 1080);
        return string.Join(",", state.keysDown.Order()) + " | " + string.Join(",", state.keysHeld.Order());
    }

    [Fact]
    public void Over_the_ad_the_keyboard_is_the_ads_Tab_focuses_its_close_bar_Enter_closes_it_and_the_game_sees_none_of_it()
    {
        ad.Show();
        Assert.Equal(" | ", Keys([KeyCode.Tab], [KeyCode.Tab]));
        Assert.True(ads.KeyboardFocus);
        Assert.Equal(" | ", Keys([KeyCode.RightArrow], [KeyCode.RightArrow]));
        Assert.Equal(0, closed);

        // Enter closes it; while Enter is still held the game does not see it go down, nor the arrow held since the ad.
        Assert.Equal(" | ", Keys([KeyCode.Return], [KeyCode.Return, KeyCode.RightArrow]));
        Assert.Equal(1, closed);
        Assert.False(ads.BlocksPointer);
        Assert.False(ads.KeyboardFocus);
        Assert.Equal(" | ", Keys([], [KeyCode.Return, KeyCode.RightArrow]));

        // Once let go, the keys are the game's again; the window's full-screen key always was.
        Keys([], []);
        Assert.Equal("Return | Return", Keys([KeyCode.Return], [KeyCode.Return]));
        ad.LoadAd(AdRequest.Default());
        now = 3;
        ad.Show();
        Assert.Equal("F11 | F11", Keys([KeyCode.F11], [KeyCode.F11, KeyCode.Return]));
    }

    [Fact]
    public void Space_closes_the_ad_too_and_a_press_on_the_ad_takes_the_ring_away()
    {
        ad.Show();
        Keys([KeyCode.DownArrow], []);
        Assert.True(ads.KeyboardFocus);
        Frame(Game, down: true, held: true);
        Assert.False(ads.KeyboardFocus);
        Frame(Game, up: true);
        Keys([KeyCode.Space], []);
        Assert.Equal(1, closed);
    }
}
