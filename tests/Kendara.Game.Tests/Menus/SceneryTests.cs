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
        Assert.True(Mathf.Abs(b.size.x - 17.78f) < 0.05f || Mathf.Abs(b.size.y - 10f) < 0.05f);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Mathf.Abs(a - b) <= tolerance;
        public int GetHashCode(float v) => 0;
    }
}
