using Path = TracingPackage.Path;

namespace Kendara.Game;

/// <summary>
/// Keyboard tracing: while the keyboard holds the pointer down, each arrow press moves it a step
/// along the stroke being traced (forward with right or down, back with left or up), on into the
/// next stroke where that one begins.
/// </summary>
public sealed class TracingKeyboardPath : Behaviour, IKeyboardPath
{
    /// <summary>Screen pixels per arrow press.</summary>
    public float stepPixels = 45;

    public bool Step(Vector2 from, bool forward, out Vector2 next)
    {
        next = from;
        var shape = GameManager.instance?.shape;
        var cam = Camera.main;
        if (shape == null || cam == null) return false;
        var k = shape.GetCurrentPathIndex();
        if (k < 0) return false;
        var line = Screen(shape, shape.paths[k], cam);
        // A stroke that ends where the next begins is walked on into it.
        if (k + 1 < shape.paths.Count)
        {
            var more = Screen(shape, shape.paths[k + 1], cam);
            if (line.Count > 0 && more.Count > 0 && Vector2.Distance(line[^1], more[0]) < stepPixels) line.AddRange(more);
        }
        if (line.Count == 0) return false;

        var at = 0;
        for (var i = 1; i < line.Count; i++)
            if ((line[i] - from).sqrMagnitude < (line[at] - from).sqrMagnitude) at = i;
        if (Vector2.Distance(line[at], from) > stepPixels * 2) return false;
        var travelled = 0f;
        var step = forward ? 1 : -1;
        for (var i = at; i + step >= 0 && i + step < line.Count; i += step)
        {
            travelled += Vector2.Distance(line[i], line[i + step]);
            next = line[i + step];
            if (travelled >= stepPixels) break;
        }
        return true;
    }

    static List<Vector2> Screen(Shape shape, Path path, Camera cam)
    {
        var guide = path.GetComponent<StrokeGuide>();
        var list = new List<Vector2>();
        if (guide == null) return list;
        var m = ((RectTransform)shape.transform).localToWorldMatrix;
        foreach (var p in guide.points) list.Add(cam.WorldToScreenPoint(m.Apply(p)));
        return list;
    }
}
