using Path = TracingPackage.Path;

namespace Kendara.Game;

/// <summary>
/// The root of a shown letter or number: its strokes in tracing order, the numbers that show
/// which stroke is next, and the tracing-hand hint driven through the root's animator.
/// </summary>
public sealed class Shape : Behaviour
{
    public List<Path> paths = new();
    /// <summary>Every stroke is done; the engine then ignores the finger.</summary>
    public bool completed;

    Animator? Animator => GetComponent<Animator>();

    protected override void Start()
    {
        if (paths.Count == 0) return;
        Invoke(nameof(EnableTracingHand), 0.2f);
        ShowPathNumbers(0);
    }

    /// <summary>Index of the first stroke not yet complete; −1 when all are (or there are none).</summary>
    public int GetCurrentPathIndex()
    {
        for (var i = 0; i < paths.Count; i++)
            if (!paths[i].completed) return i;
        return -1;
    }

    /// <summary>Whether the stroke may be traced now: every stroke before it is complete (a stroke not listed always may).</summary>
    public bool IsCurrentPath(Path? path)
    {
        if (path == null) return false;
        var k = paths.FindIndex(p => ReferenceEquals(p, path));
        if (k < 0) return true;
        for (var i = 0; i < k; i++)
            if (!paths[i].completed) return false;
        return true;
    }

    public void ShowPathNumbers(int index)
    {
        for (var i = 0; i < paths.Count; i++) paths[i].SetNumbersStatus(i == index);
    }

    /// <summary>Starts the hint of the current stroke: the shape's trigger and the stroke's.</summary>
    public void EnableTracingHand()
    {
        var k = GetCurrentPathIndex();
        if (k == -1) return;
        var animator = Animator;
        animator?.SetTrigger(name);
        animator?.SetTrigger(HintTrigger(paths[k]));
    }

    public void DisableTracingHand()
    {
        var k = GetCurrentPathIndex();
        if (k == -1) return;
        Animator?.SetBool(HintTrigger(paths[k]), false);
    }

    /// <summary>The text of the object name before the first "-".</summary>
    public string GetTitle() => TitleOf(name);

    public static string TitleOf(string objectName)
    {
        var dash = objectName.IndexOf('-', StringComparison.Ordinal);
        return dash < 0 ? objectName : objectName[..dash];
    }

    string HintTrigger(Path path) => path.name.Replace("Path", GetTitle(), StringComparison.Ordinal);
}
