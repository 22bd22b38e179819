namespace Kendara.Game.Tests.Menus;

/// <summary>The caption strip stays readable and never hides the bottom of an open box.</summary>
public sealed class CaptionStripTests
{
    static Rect Drawn(HeadlessApp app, string path) =>
        app.DrawnRect(app.Get(path)) ?? throw new InvalidOperationException($"'{path}' is not drawn.");

    [Theory]
    [InlineData("Mulai", null, "Canvas/GDPR/Card")]
    [InlineData("Menu", null, "Canvas/FirstBox/Card")]
    [InlineData("GameTebakNama", "Canvas/Help", "Canvas/HelpBox/Card")]
    public void The_strip_shows_the_words_above_an_open_box_and_goes_back_down_after_it(string scene, string? open, string card)
    {
        using var app = GameApp.Start(scene);
        if (open != null) app.TapPath(open);
        GameApp.Root.playSfx("help tebak nama");
        app.Step(20);
        var strip = Drawn(app, "SceneFader/Captions");
        var box = Drawn(app, card);
        Assert.False(strip.Overlaps(box), $"the strip {strip} covers the box {box}");
        Assert.True(strip.yMax <= 1080, "the strip left the screen");

        // Without the box, the strip is back at the bottom of the screen.
        app.Get(card).transform.parent!.gameObject.SetActive(false);
        app.Step();
        Assert.True(Drawn(app, "SceneFader/Captions").yMin < box.yMin);
    }
}
