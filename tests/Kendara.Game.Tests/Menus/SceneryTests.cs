/*
 * Checks the moving and still scenery: drifting clouds, the background's fit to the view, and the
 * logo's slow breathing. Positions and sizes are read from live objects and compared within
 * tolerances, because frames have already run by then. The logo test samples its scale frame by
 * frame and judges the sequence of changes.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Menus;

public sealed class SceneryTests
{
    [Fact]
    public void The_sky_starts_with_ten_clouds_spread_to_the_right_and_they_drift_off_past_the_end()
    {
        using var app = GameApp.Start("Credits");
        var clouds = Object.FindObjectsOfType<Awan>();
        Assert.Equal(10, clouds.Length);
        var xs = clouds.Select(c => c.transform.position.x).OrderBy(x => x).ToArray();
        // The expected places run from -12 to 6 in steps of 2. The slack of 0.05 allows for drift
        // since the start.
        Assert.Equal(Enumerable.Range(0, 10).Select(d => -12f + 2 * d), xs, new ToleranceComparer(0.05f));
        Assert.All(clouds, c => Assert.InRange(c.transform.position.y, 2.6f - 2.5f, 2.6f + 1));
        Assert.All(clouds, c => Assert.InRange(c.transform.localScale.x, 0.8f, 1.2f));

        var mover = clouds[0];
        mover.StartFloating(-1, 0);
        var leaver = clouds[1];
        leaver.StartFloating(100, 0);
        app.RunFor(0.5);
        Assert.True(leaver.IsDestroyed);
        Assert.False(mover.IsDestroyed);
    }

    [Fact]
    public void Backgrounds_cover_the_screen_keeping_their_proportions()
    {
        using var app = GameApp.Start("Credits");
        var bg = app.Get("Background").GetComponentInChildren<SpriteRenderer>()!;
        var b = bg.bounds;
        Assert.True(b.size.x >= 17.77f && b.size.y >= 9.99f, $"background {b.size} does not cover the view");
        // The view is about 17.78 by 10. Covering both axes while matching at least one means the
        // picture is scaled no further than needed.
        Assert.True(Mathf.Abs(b.size.x - 17.78f) < 0.05f || Mathf.Abs(b.size.y - 10f) < 0.05f);
    }

    [Fact]
    public void The_logo_swells_to_104_percent_and_back_every_three_seconds_in_steps_held_between_them()
    {
        using var app = GameApp.Start("Menu");
        var logo = app.Get("Canvas/MenuBox/Logo").transform;
        var scales = new List<float>();
        // 180 frames at 60 a second make one full three-second swell.
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            app.Step();
            scales.Add(logo.localScale.x);
        }
        Assert.InRange(scales.Min(), 1f, 1.0001f);
        Assert.InRange(scales.Max(), 1.0399f, 1.0401f);
        // Frames where the scale is held give a difference of 0 and are dropped. Going from 1 to
        // 1.04 by 0.0025 takes 16 steps, so about 32 changes remain for the way up and back.
        var changes = scales.Zip(scales.Skip(1), (a, b) => b - a).Where(d => d != 0).ToArray();
        // A step each way per level, each a quarter of a percent: the logo's edge moves about a pixel at a time.
        Assert.InRange(changes.Length, 2 * Anim.BreatheSteps - 2, 2 * Anim.BreatheSteps + 1);
        Assert.All(changes, d => Assert.InRange(MathF.Abs(d), 0.0024f, 0.0026f));
        // Eased: the steps come closer together in the middle of the swell than at its ends.
        var keys = Anim.BreatheKeys();
        Assert.True(keys[2].time - keys[1].time > 2 * (keys[9].time - keys[8].time));
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Mathf.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; one constant for
        /// all floats guarantees that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
