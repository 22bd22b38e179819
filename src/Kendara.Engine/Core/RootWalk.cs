namespace Kendara.Engine;

/// <summary>
/// The root objects of the active scene and then of the survivors, walked by index without
/// copying either list: <c>foreach (var root in runtime.AllRoots())</c> allocates nothing.
/// </summary>
internal readonly struct RootWalk
{
    readonly List<GameObject> first;
    readonly List<GameObject> second;

    public RootWalk(List<GameObject> first, List<GameObject> second)
    {
        this.first = first;
        this.second = second;
    }

    public int Count => first.Count + second.Count;

    public Enumerator GetEnumerator() => new(first, second);

    public List<GameObject> ToList()
    {
        var list = new List<GameObject>(Count);
        list.AddRange(first);
        list.AddRange(second);
        return list;
    }

    public struct Enumerator
    {
        readonly List<GameObject> first;
        readonly List<GameObject> second;
        int index;

        public Enumerator(List<GameObject> first, List<GameObject> second)
        {
            this.first = first;
            this.second = second;
            index = -1;
        }

        public readonly GameObject Current => index < first.Count ? first[index] : second[index - first.Count];

        public bool MoveNext() => ++index < first.Count + second.Count;
    }
}
