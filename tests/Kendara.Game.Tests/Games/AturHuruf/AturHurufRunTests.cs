namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>Whole runs of Atur Huruf, played by tapping tiles.</summary>
public sealed class AturHurufRunTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(3, true)]
    public void A_run_from_the_hub_climbs_the_tile_counts_and_ends_with_full_marks(int seed, bool keys)
    {
        using var app = AturHurufChild.OpenFromHub(seed, keys);
        var game = app.Game();
        var points = 0f;
        for (var level = 1; level <= 10; level++)
        {
            // Two words of each tile count, from two tiles up to six.
            var stage = (level + 1) / 2;
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            Assert.Equal(stage, game.CurrentLevel);
            Assert.Equal(stage + 1, app.Tiles().Length);
            // The tiles never start out spelling the word.
            Assert.NotEqual(game.CurrentWord, app.Spelled());

            app.SpellWord(keys);
            points += 100 * stage;
            app.RunFor(1);
            Assert.True(app.IsOpen("AnimBox"));
            Assert.Equal(points, game.Points);
            if (level == 10) break;

            app.WaitForNextWord();
        }

        var end = app.WaitForEndBox();
        Assert.True(game.IsGameOver);
        Assert.InRange(GameApp.Root.kesalahan, 1, 100);
        Assert.Equal(new ScreenDriver.EndBoxReading(100, 100, 3), end);
        Assert.Equal(100, PlayerPrefs.GetInt("BestScoreAturHuruf"));
    }
}
