/*
 * Checks how a 16:9 viewport is fitted into a framebuffer, and how points convert between
 * framebuffer rows counted from the top and engine rows counted from the viewport's bottom.
 */
namespace Kendara.Desktop.Tests;

public class ViewportTests
{
    /// <summary>
    /// Sizes and offsets round down: 1000 wide gives a height of 562.5, so 562, and bars of (1000 -
    /// 562) / 2 = 219. An empty framebuffer still gives a 1 by 1 viewport.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wide: bars left and right
    [InlineData(1024, 768, 0, 96, 1024, 576)]    // 4:3: bars top and bottom
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(801, 450, 0, 0, 800, 450)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_viewport_is_the_largest_centred_16_by_9_area(int fw, int fh, int x, int y, int w, int h)
    {
        Assert.Equal(new Viewport(x, y, w, h), Viewport.Fit(fw, fh));
    }

    [Fact]
    public void Engine_points_are_measured_from_the_viewports_bottom_left()
    {
        var vp = Viewport.Fit(1024, 768); // 1024x576 at y 96
        var bottomLeft = vp.ToEngine(0, 96 + 576);
        Assert.Equal(0, bottomLeft.x, 3);
        Assert.Equal(0, bottomLeft.y, 3);
        var topRight = vp.ToEngine(1024, 96);
        Assert.Equal(1024, topRight.x, 3);
        Assert.Equal(576, topRight.y, 3);

        // A round trip through both conversions must return the starting point.
        var back = vp.ToFramebuffer(300, 200);
        var again = vp.ToEngine(back.X, back.Y);
        Assert.Equal(300, again.x, 3);
        Assert.Equal(200, again.y, 3);
        Assert.True(vp.Contains(back.X, back.Y));
        Assert.False(vp.Contains(10, 50)); // in the top bar
    }
}
