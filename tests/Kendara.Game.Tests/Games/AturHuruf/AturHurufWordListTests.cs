using Kendara.Game.Scenes;
using ScrambledWordGame;
using ScrambledWordGame.Types;

namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>The shipped word list against the rule that keeps a run going, and against the row the tiles must fit in.</summary>
public sealed class AturHurufWordListTests
{
    /// <summary>
    /// Plays the list's pick rule as the controller does — the first unplayed entry of the
    /// current tile count, a level up after two, an early level up when a count runs dry — and
    /// returns the tile counts of the words laid out before the run would stall.
    /// </summary>
    static List<int> Run(string[] order)
    {
        var entries = order.Select(w => new WordWithHints(w)).ToArray();
        var count = entries.Min(e => SWGGameController.TileCount(e.word));
        var laid = new List<int>();
        var atCount = 0;
        while (laid.Count < 10)
        {
            var i = SWGGameController.FindEntry(entries, count);
            if (i < 0)
            {
                // Nothing left of this count: only a count that was played from levels up again.
                if (atCount == 0) break;
                atCount = 0;
                count++;
                continue;
            }
            laid.Add(count);
            entries[i].word = "";
            if (++atCount == 2)
            {
                atCount = 0;
                count++;
            }
        }
        return laid;
    }

    [Theory]
    [InlineData(Language.Indonesian)]
    [InlineData(Language.English)]
    public void Every_shuffle_of_the_list_lays_out_ten_words_two_of_each_count_from_the_smallest(int bahasa)
    {
        var words = AturHurufWords.TableIn(bahasa).Select(e => e.word).ToArray();
        var smallest = words.Min(SWGGameController.TileCount);
        var expected = Enumerable.Range(0, 10).Select(k => smallest + k / 2).ToList();
        // Two entries of each of the five counts make any order work; the seeds below show it on the game's own shuffles.
        for (var k = 0; k < 5; k++) Assert.True(words.Count(w => SWGGameController.TileCount(w) == smallest + k) >= 2);
        using var app = HeadlessApp.Start(new HeadlessOptions());
        for (var seed = 0; seed < 2000; seed++)
        {
            Random.InitState(seed);
            var order = (string[])words.Clone();
            Shuffle.InPlace(order);
            Assert.Equal(expected, Run(order));
        }
    }

    [Fact]
    public void The_English_list_climbs_the_same_steps_as_the_Indonesian_one()
    {
        static IEnumerable<int> Steps(int bahasa) => AturHurufWords.TableIn(bahasa).Select(e => SWGGameController.TileCount(e.word)).Order();
        Assert.Equal(Steps(Language.Indonesian), Steps(Language.English));
        Assert.Equal(AturHurufWords.EnglishTable.Length, AturHurufWords.EnglishTable.Select(e => e.word).Distinct().Count());
    }

    [Theory]
    [InlineData(Language.Indonesian)]
    [InlineData(Language.English)]
    public void Every_entry_has_a_catalogue_picture_a_hint_and_fits_in_one_row_of_tiles(int bahasa)
    {
        foreach (var (word, hint, picture) in AturHurufWords.TableIn(bahasa))
        {
            Assert.Matches("^[A-Z]+( [A-Z]+)*$", word);
            Assert.NotEqual(0, VehicleCatalogue.NumberOf(picture));
            Assert.InRange(VehicleCatalogue.NumberOf(picture), 1, VehicleCatalogue.NamedCount);
            Assert.False(string.IsNullOrWhiteSpace(hint));

            var tiles = SWGGameController.TileCount(word);
            var cell = word.Contains(' ') ? word.Replace(" ", "").Length * 50 / tiles : 100;
            var row = tiles * cell + (tiles - 1) * GameAturHurufScene.CellSpacing.x;
            Assert.True(row <= GameAturHurufScene.GridWidth, $"'{word}' needs {row} of {GameAturHurufScene.GridWidth}");
        }
    }
}
