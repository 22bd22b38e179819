namespace Kendara.AssetGen.Pictures.Core;

/// <summary>A small fixed-seed generator so scattered decorations land in the same place every run.</summary>
public sealed class Seeded(string seed)
{
    ulong _state = Fnv(seed);

    static ulong Fnv(string s)
    {
        var h = 14695981039346656037UL;
        foreach (var ch in s)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return h | 1;
    }

    /// <summary>Next value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
