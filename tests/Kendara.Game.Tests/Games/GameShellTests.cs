/*
 * Checks the score and star rules as plain functions, feeding each computed score into the star
 * choice, and then plays the bare "Game1" scene to see its labels and its way out.
 */
namespace Kendara.Game.Tests.Games;

/// <summary>The end box's score and star rules, and the bare shell of "Game1".</summary>
public sealed class GameShellTests
{
    /// <summary>
    /// 14 mistakes leave 100 - 28 = 72 and three stars, 15 leave 70 and two, 25 leave 50 and one.
    /// 48 would leave 4, which is raised to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "Bintang3")]
    [InlineData(14, 72, "Bintang3")]
    [InlineData(15, 70, "Bintang2")]
    [InlineData(24, 52, "Bintang2")]
    [InlineData(25, 50, "Bintang1")]
    [InlineData(47, 6, "Bintang1")]
    [InlineData(48, 5, "Bintang1")]
    [InlineData(300, 5, "Bintang1")]
    public void Mistakes_cost_two_points_each_down_to_five(int kesalahan, int score, string stars)
    {
        Assert.Equal(score, GameShell.Score(ScoreRule.Mistakes, kesalahan));
        Assert.Equal(stars, GameShell.StarState(ScoreRule.Mistakes, score));
    }

    /// <summary>
    /// Three stars need the full 100 here: 101 seconds already give 99 and two stars, and even the
    /// floor of 5 keeps two.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "Bintang3")]
    [InlineData(100, 100, "Bintang3")]
    [InlineData(101, 99, "Bintang2")]
    [InlineData(130, 70, "Bintang2")]
    [InlineData(195, 5, "Bintang2")]
    [InlineData(196, 5, "Bintang2")]
    [InlineData(1000, 5, "Bintang2")]
    public void Elapsed_seconds_cost_one_point_each_after_the_first_hundred(int seconds, int score, string stars)
    {
        Assert.Equal(score, GameShell.Score(ScoreRule.Time, seconds));
        Assert.Equal(stars, GameShell.StarState(ScoreRule.Time, score));
    }

    [Fact]
    public void Game1_shows_its_short_labels_and_leaves_for_the_main_menu()
    {
        using var app = GameApp.Start("Game1");
        GameApp.Root.kesalahan = 2;
        Assert.Equal("Level 1", app.TextOf("Canvas/Level/Text"));
        Assert.Null(app.Find("Canvas/Help"));
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal("Game1", app.Scene);

        app.TapPath("Canvas/Back");
        // The mistakes are cleared by the tap itself, before the fade ends.
        Assert.Equal(0, GameApp.Root.kesalahan);
        app.RunFor(GameApp.Fade);
        Assert.Equal("Menu", app.Scene);
    }
}
