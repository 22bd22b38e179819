/*
 * Opens one registered scene twice in the same run, because WinArea2 keeps its animator in a
 * static field that outlives a scene. The test compares the field after both loads, then calls the
 * static Show and looks at the state of the second animator.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Kept;

/// <summary>The matching screens' animated overlays, which keep one animator for their whole kind.</summary>
public sealed class RunningOverlayTests
{
    [Fact]
    public void An_overlay_in_a_scene_opened_again_shows_through_its_own_animator_not_the_one_gone_with_the_scene_before()
    {
        var catalog = new SceneCatalog();
        catalog.Register("Overlay", _ => MatchingDialogs.WhiteArea(Ui.Canvas()).gameObject.AddComponent<WinArea2>());
        using var app = HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(), Catalog = catalog, FirstScene = "Overlay", Settings = GameApp.TestSettings,
        });
        app.Runtime.MakeCurrent();
        var first = WinArea2.WinAreaAnimator;
        Assert.True(first, "the first overlay did not keep its animator");

        app.Runtime.LoadSceneNow("Overlay");
        app.Step();
        app.Runtime.MakeCurrent();
        var second = WinArea2.WinAreaAnimator;
        // As in Unity, a destroyed object converts to false, so a leftover reference to the closed
        // scene's animator fails here just as null would.
        Assert.True(second, "the overlay still drives the animator of the scene before");
        Assert.NotSame(first, second);

        WinArea2.Show();
        app.Step(2);
        Assert.True(second!.GetCurrentAnimatorStateInfo(0).IsName("Running"));
    }
}
