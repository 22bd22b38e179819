namespace Kendara.Game;

/// <summary>The game's one shuffle: in place and uniform (each position swaps with itself or a later one).</summary>
public static class Shuffle
{
    public static void InPlace<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
