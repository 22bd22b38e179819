using System.Globalization;

namespace Kendara.Game;

/// <summary>Small helpers of the tracing screens: children by tag, one-shot sounds, colour text, sizes.</summary>
public static class CommonUtil
{
    /// <summary>The first direct child of <paramref name="parent"/> with the tag, or null.</summary>
    public static GameObject? FindChildByTag(Transform? parent, string? tag)
    {
        if (parent == null || string.IsNullOrEmpty(tag)) return null;
        foreach (Transform child in parent)
            if (child.gameObject.tag == tag) return child.gameObject;
        return null;
    }

    /// <summary>All direct children of <paramref name="parent"/> with the tag, in child order.</summary>
    public static List<GameObject> FindChildrenByTag(Transform? parent, string? tag)
    {
        var list = new List<GameObject>();
        if (parent == null || string.IsNullOrEmpty(tag)) return list;
        foreach (Transform child in parent)
            if (child.gameObject.tag == tag) list.Add(child.gameObject);
        return list;
    }

    public static void EnableChildern(Transform? transform) => SetChildrenActive(transform, true);

    public static void DisableChildern(Transform? transform) => SetChildrenActive(transform, false);

    static void SetChildrenActive(Transform? transform, bool active)
    {
        if (transform == null) return;
        foreach (Transform child in transform) child.gameObject.SetActive(active);
    }

    /// <summary>
    /// Plays a clip once on a temporary object named "one shot audio" that removes itself when
    /// the clip has played; nothing when there is no clip or the volume is 0.
    /// </summary>
    public static AudioSource? PlayOneShotClipAt(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip == null || volume == 0) return null;
        var go = new GameObject("one shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = false;
        source.volume = volume;
        source.Play();
        Object.Destroy(go, clip.length);
        return source;
    }

    /// <summary>"r,g,b,a" with "." as the decimal point; an empty or damaged text is clear black.</summary>
    public static Color StringRGBAToColor(string? rgba) => TryStringRGBAToColor(rgba, out var color) ? color : new Color(0, 0, 0, 0);

    /// <summary>Reads colour text that is exactly four numbers ("r,g,b,a", "." as the decimal point).</summary>
    public static bool TryStringRGBAToColor(string? rgba, out Color color)
    {
        color = default;
        var f = rgba?.Split(',');
        if (f is not { Length: 4 }) return false;
        var v = new float[4];
        for (var i = 0; i < 4; i++)
            if (!float.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i])) return false;
        color = new Color(v[0], v[1], v[2], v[3]);
        return true;
    }

    /// <summary>The colour as the text <see cref="StringRGBAToColor"/> reads.</summary>
    public static string ColorToStringRGBA(Color c) =>
        string.Join(",", new[] { c.r, c.g, c.b, c.a }.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    /// <summary>The element's rectangle in world units: its size times its overall scale, around its world position.</summary>
    public static Rect RectTransformToScreenSpace(RectTransform transform)
    {
        var scale = transform.lossyScale;
        var size = new Vector2(transform.rect.width * Mathf.Abs(scale.x), transform.rect.height * Mathf.Abs(scale.y));
        var p = transform.position;
        return new Rect(p.x - size.x * 0.5f, p.y - size.y * 0.5f, size.x, size.y);
    }

    /// <summary>Two digits below 10 ("01" … "09"), the number as it is from 10 on.</summary>
    public static string IntToString(int value) =>
        value < 10 && value >= 0 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
