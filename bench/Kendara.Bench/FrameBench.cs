namespace Kendara.Bench;

/// <summary>
/// The engine's own cost of one frame (<c>Runtime.Tick</c>) for a scene of 2,000 objects with one
/// behaviour each whose Update does a trivial thing. The objects draw nothing, so the number is
/// the frame loop plus whatever the subsystems spend walking the scene.
/// </summary>
public static class FrameBench
{
    const int Objects = 2000;

    sealed class Mover : Behaviour
    {
        public float travelled;
        public bool sequence;

        protected override void Start()
        {
            if (sequence) StartCoroutine(Pulse());
        }

        protected override void Update() => travelled += Time.deltaTime;

        System.Collections.IEnumerator Pulse()
        {
            while (true)
            {
                travelled -= 1;
                yield return null;
            }
        }
    }

    public static void Run()
    {
        Measure($"Tick, {Objects} root objects", groups: 0, sequences: false);
        Measure($"Tick, {Objects} objects in 100 groups of 20", groups: 100, sequences: false);
        Measure($"Tick, {Objects} root objects, a sequence each", groups: 0, sequences: true);
    }

    static void Measure(string name, int groups, bool sequences)
    {
        var catalog = new SceneCatalog();
        catalog.Register("Bench", _ => Build(groups, sequences));
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, LogToConsole = false }, catalog);
        runtime.LoadSceneNow("Bench");
        runtime.Tick();
        if (Object.FindObjectsOfType<Mover>().Length != Objects) throw new InvalidOperationException("the bench scene was not built whole");
        Harness.Measure(name, runtime.Tick);
        if (runtime.Errors.Count > 0) throw new InvalidOperationException(runtime.Errors[0]);
    }

    static void Build(int groups, bool sequences)
    {
        Transform? parent = null;
        for (var i = 0; i < Objects; i++)
        {
            if (groups > 0 && i % (Objects / groups) == 0) parent = new GameObject($"Group {i / (Objects / groups)}").transform;
            var go = new GameObject($"Mover {i}");
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(i % 50, i / 50f);
            go.AddComponent<Mover>().sequence = sequences;
        }
    }
}
