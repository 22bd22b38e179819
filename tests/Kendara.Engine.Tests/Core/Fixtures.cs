namespace Kendara.Engine.Tests.Core;

/// <summary>Starts headless runs on small scenes made in the test.</summary>
static class Boot
{
    /// <summary>Registers the scenes, boots the first one and runs the first frame.</summary>
    public static HeadlessApp Start(string? first, params (string name, Action<Scene> build)[] scenes) =>
        Start(first, failOnError: true, scenes);

    public static HeadlessApp Start(string? first, bool failOnError, params (string name, Action<Scene> build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Register(name, build);
        return HeadlessApp.Start(new HeadlessOptions
        {
            Catalog = catalog,
            FirstScene = first,
            UseRepositoryAssets = false,
            FailOnError = failOnError,
        });
    }

    /// <summary>A run with no scene: tests make their objects directly.</summary>
    public static HeadlessApp Empty() => Start(null);

    /// <summary>An object with one component, optionally under a parent.</summary>
    public static T Make<T>(string name, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}

/// <summary>Writes each hook it receives to a shared log as "name.Hook".</summary>
class Recorder : Behaviour
{
    public List<string> log = new();
    /// <summary>Also record Update, LateUpdate and FixedUpdate.</summary>
    public bool frames;

    protected void Add(string what) => log.Add($"{name}.{what}");

    protected internal override void Awake() => Add("Awake");
    protected internal override void OnEnable() => Add("OnEnable");
    protected internal override void Start() => Add("Start");
    protected internal override void OnDisable() => Add("OnDisable");
    protected internal override void OnDestroy() => Add("OnDestroy");

    protected internal override void Update()
    {
        if (frames) Add("Update");
    }

    protected internal override void LateUpdate()
    {
        if (frames) Add("LateUpdate");
    }

    protected internal override void FixedUpdate()
    {
        if (frames) Add("FixedUpdate");
    }
}

/// <summary>Counts frames in a timed sequence; <see cref="Done"/> says whether the sequence ended.</summary>
class Ticker : Behaviour
{
    public int count;
    public Coroutine? handle;

    public bool Done => handle == null || handle.isDone;

    public void Begin() => handle = StartCoroutine(Count());

    public System.Collections.IEnumerator Count()
    {
        while (true)
        {
            count++;
            yield return null;
        }
    }
}
