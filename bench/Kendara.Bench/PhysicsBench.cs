namespace Kendara.Bench;

/// <summary>
/// The fixed step's trigger reports: frames of exactly one fixed step each (0.02 s) for a scene
/// of trigger pieces drifting over targets, as the puzzle and the tracing engine use them, set
/// against the same scene without colliders. The B/call column is the bytes a frame allocates;
/// the difference between the two rows is what the physics step costs.
/// </summary>
public static class PhysicsBench
{
    sealed class Drift : Behaviour
    {
        public float phase;
        public int stays;

        protected override void FixedUpdate()
        {
            phase += Time.fixedDeltaTime;
            transform.localPosition = new Vector3(MathF.Sin(phase) * 2, transform.localPosition.y, 0);
        }

        protected override void OnTriggerStay2D(Collider2D other) => stays++;
    }

    public static void Run()
    {
        foreach (var count in new[] { 8, 24 })
        {
            Measure($"Fixed step, {count} trigger colliders", count, colliders: true);
            Measure($"Fixed step, {count} pieces without colliders", count, colliders: false);
        }
    }

    static void Measure(string name, int count, bool colliders)
    {
        var catalog = new SceneCatalog();
        catalog.Register("Bench", _ => Build(count, colliders));
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, LogToConsole = false, Clock = new SteppedClock { FrameSeconds = 0.02 } }, catalog);
        runtime.LoadSceneNow("Bench");
        runtime.Tick();
        Harness.Measure(name, runtime.Tick);
        if (colliders && Object.FindObjectsOfType<Drift>().Sum(d => d.stays) == 0) throw new InvalidOperationException("no trigger was reported");
        if (runtime.Errors.Count > 0) throw new InvalidOperationException(runtime.Errors[0]);
    }

    static void Build(int count, bool colliders)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5;
        for (var i = 0; i < count; i++)
        {
            // Half are moving pieces (boxes), half fixed targets (circles and polygons) in a row.
            var go = new GameObject($"Piece {i}");
            go.transform.position = new Vector3((i % 8) - 4, (i / 8) - 1, 0);
            if (i % 2 == 0)
            {
                go.AddComponent<Drift>().phase = i;
                if (colliders) go.AddComponent<BoxCollider2D>().isTrigger = true;
            }
            else if (colliders && i % 4 == 1) go.AddComponent<CircleCollider2D>().isTrigger = true;
            else if (colliders)
            {
                var polygon = go.AddComponent<PolygonCollider2D>();
                polygon.CreatePrimitive(6, Vector2.one, Vector2.zero);
                polygon.isTrigger = true;
            }
        }
    }
}
