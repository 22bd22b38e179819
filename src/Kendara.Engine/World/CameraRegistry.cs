/*
 * Holds cameras in registration order and chooses the main one. Cameras add themselves on
 * construction and again in Awake, destroyed ones are pruned on reading, and the default camera is
 * created on first need.
 */
namespace Kendara.Engine;

/// <summary>The cameras of one runtime, including the default one used when a scene has none.</summary>
internal sealed class CameraRegistry
{
    readonly List<Camera> cameras = new();
    Camera? implicitCamera;

    public void Register(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    static bool Usable(Camera c) =>
        !c.IsDestroyed && c.enabled && !c.gameObject.IsDestroyed && c.gameObject.activeInHierarchy;

    public IEnumerable<Camera> Active()
    {
        cameras.RemoveAll(c => c.IsDestroyed);
        // The default camera registers itself like the others, so it has to be filtered out here.
        // The iterator is lazy: registering a new camera during enumeration makes it throw.
        foreach (var c in cameras)
            if (Usable(c) && c != implicitCamera) yield return c;
    }

    public Camera Main
    {
        get
        {
            Camera? first = null;
            // Runs backwards so that RemoveAt does not skip an element.
            for (var i = cameras.Count - 1; i >= 0; i--)
                if (cameras[i].IsDestroyed) cameras.RemoveAt(i);
            foreach (var c in cameras)
            {
                if (c == implicitCamera || !Usable(c)) continue;
                if (c.gameObject.CompareTag("MainCamera")) return c;
                // Remembers the first usable camera while the search for a tagged one goes on.
                first ??= c;
            }
            return first ?? Implicit;
        }
    }

    /// <summary>A camera on an object outside every scene, never destroyed by a scene load.</summary>
    Camera Implicit
    {
        get
        {
            if (implicitCamera is { IsDestroyed: false }) return implicitCamera;
            var rt = Runtime.Current;
            var go = new GameObject("Default Camera");
            rt.RemoveRoot(go);
            go.transform.position = new Vector3(0, 0, -10);
            implicitCamera = go.AddComponent<Camera>();
            return implicitCamera;
        }
    }
}
