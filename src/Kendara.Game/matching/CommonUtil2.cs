namespace Kendara.Game;

/// <summary>Helpers of the matching board.</summary>
public static class CommonUtil2
{
    // The board's own generator, apart from the engine's seeded one, so a board's layout does
    // not shift every other random draw of the run.
    static readonly RandomSource generator = new(System.Random.Shared.Next());
    // Test runs play several games at once, each on its own thread.
    static readonly Lock gate = new();

    /// <summary>
    /// Shuffles the list <paramref name="numberOfTimesToShuffle"/> times; each pass draws the
    /// elements out one at a time, uniformly among those still left, and puts them back in the
    /// order drawn.
    /// </summary>
    public static void Shuffle<T>(List<T> listToShuffle, int numberOfTimesToShuffle)
    {
        var drawn = new List<T>(listToShuffle.Count);
        lock (gate)
        {
        for (var pass = 0; pass < numberOfTimesToShuffle; pass++)
        {
            drawn.Clear();
            while (listToShuffle.Count > 0)
            {
                var i = generator.Range(0, listToShuffle.Count);
                drawn.Add(listToShuffle[i]);
                listToShuffle.RemoveAt(i);
            }
            listToShuffle.AddRange(drawn);
        }
        }
    }
}
