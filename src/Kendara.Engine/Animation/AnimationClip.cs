/*
 * Stores curves and events and applies them to an object tree, keeping no playback position, so
 * several players can use one clip. A player such as Animation or Animator keeps its own running
 * time, turns it into clip time with LocalTime, poses the object with Sample, and then passes the
 * unwrapped time window to FireEvents. The Add methods sort each curve's keys by time, and both
 * evaluation and length depend on that order. Curve targets are looked up by path on every sample,
 * and a curve whose target is not found is skipped.
 */
using System.Reflection;

namespace Kendara.Engine;

/// <summary>
/// Keyframed changes to an object and its children over time, authored in code: float curves
/// (position, scale, rotation, colour, alpha, fill amount), sprite and active-state curves, and
/// events that call a method by name. Paths are relative to the animated object ("" is the
/// object itself, "Panel/Star" a descendant). Add curves before playing: a clip is shared by
/// everything that plays it.
/// </summary>
public sealed class AnimationClip : Object
{
    internal sealed class FloatCurve
    {
        public required string path;
        public required AnimProperty property;
        public required Keyframe[] keys;
        public Ease ease;

        public float Evaluate(float t)
        {
            // Times outside the keys hold the first or last value, which also settles a curve with
            // a single key, so k[i + 1] exists below.
            var k = keys;
            if (k.Length == 0) return 0;
            if (t <= k[0].time) return k[0].value;
            if (t >= k[^1].time) return k[^1].value;
            // Finds the segment with a.time <= t < b.time. With keys at 0, 1 and 3 and t = 2, i
            // stops at 1 and u is (2 - 1) / (3 - 1) = 0.5. When two keys share a time the search
            // steps past the empty segment, so the value jumps to the later key.
            var i = 0;
            while (i < k.Length - 2 && t >= k[i + 1].time) i++;
            var a = k[i];
            var b = k[i + 1];
            var span = b.time - a.time;
            var u = span <= 0 ? 1 : (t - a.time) / span;
            // The key that starts the segment chooses its ease, and the curve's ease is used when
            // that key has none. The unclamped lerp lets an ease result outside 0 to 1 overshoot
            // the key values.
            return Mathf.LerpUnclamped(a.value, b.value, Easing.Evaluate(a.ease ?? ease, u));
        }
    }

    internal sealed class StepCurve<T>
    {
        public required string path;
        public required (float time, T value)[] keys;

        /// <summary>
        /// Gives the value of the last key at or before t, with no blending. Before the first key
        /// it gives the first key's value, and it returns false only when there are no keys.
        /// </summary>
        public bool TryEvaluate(float t, out T value)
        {
            value = default!;
            if (keys.Length == 0) return false;
            value = keys[0].value;
            foreach (var (time, v) in keys)
            {
                // The small tolerance lets a key take effect when rounding leaves t just short of
                // its time.
                if (time > t + 1e-6f) break;
                value = v;
            }
            return true;
        }
    }

    internal readonly List<FloatCurve> floatCurves = new();
    internal readonly List<StepCurve<Sprite?>> spriteCurves = new();
    internal readonly List<StepCurve<bool>> activeCurves = new();
    readonly List<AnimationEvent> eventList = new();
    /// <summary>
    /// Null means the length is worked out from the keys and events.
    /// </summary>
    float? explicitLength;

    public AnimationClip() { }

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool loop { get; set; }
    public bool isLooping => loop;
    public float frameRate { get; set; } = 60;

    /// <summary>Seconds: the last key or event, unless set.</summary>
    public float length
    {
        // Worked out again on each read, so curves and events added later count. Only the last key
        // of each curve is examined, which relies on the keys being sorted. A clip with no keys or
        // events has length 0.
        get
        {
            if (explicitLength is { } l) return l;
            var max = 0f;
            foreach (var c in floatCurves)
                if (c.keys.Length > 0) max = Math.Max(max, c.keys[^1].time);
            foreach (var c in spriteCurves)
                if (c.keys.Length > 0) max = Math.Max(max, c.keys[^1].time);
            foreach (var c in activeCurves)
                if (c.keys.Length > 0) max = Math.Max(max, c.keys[^1].time);
            foreach (var e in eventList) max = Math.Max(max, e.time);
            return max;
        }
        set => explicitLength = Math.Max(0, value);
    }

    /// <summary>
    /// A new sorted array on each read; events with equal times keep the order they were added in.
    /// </summary>
    public AnimationEvent[] events => eventList.OrderBy(e => e.time).ToArray();

    public AnimationClip AddCurve(string relativePath, AnimProperty property, params Keyframe[] keys) =>
        AddCurve(relativePath, property, Ease.Linear, keys);

    /// <summary>Adds a float curve whose segments use <paramref name="ease"/> unless a key says otherwise.</summary>
    public AnimationClip AddCurve(string relativePath, AnimProperty property, Ease ease, params Keyframe[] keys)
    {
        // Keys may be passed in any order. Sorting also makes a copy, so later changes to the
        // caller's array do not reach the curve. A null path means the animated object itself.
        floatCurves.Add(new FloatCurve { path = relativePath ?? "", property = property, keys = keys.OrderBy(k => k.time).ToArray(), ease = ease });
        return this;
    }

    /// <summary>Shows each sprite from its time on (on the target's image, else its sprite renderer).</summary>
    public AnimationClip AddSpriteCurve(string relativePath, params (float time, Sprite? sprite)[] keys)
    {
        spriteCurves.Add(new StepCurve<Sprite?> { path = relativePath ?? "", keys = keys.OrderBy(k => k.time).ToArray() });
        return this;
    }

    /// <summary>Sets the target's active state from each key's time on.</summary>
    public AnimationClip AddActiveCurve(string relativePath, params (float time, bool active)[] keys)
    {
        activeCurves.Add(new StepCurve<bool> { path = relativePath ?? "", keys = keys.OrderBy(k => k.time).ToArray() });
        return this;
    }

    /// <summary>Calls the method on the animated object's behaviours when playback reaches the time.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? parameter = null)
    {
        eventList.Add(new AnimationEvent { time = time, functionName = functionName, parameter = parameter });
        return this;
    }

    public void AddEvent(AnimationEvent e) => eventList.Add(e);

    /// <summary>Poses the object as the clip has it at the time (no events).</summary>
    public void SampleAnimation(GameObject go, float time) => Sample(go, time);

    /// <summary>The clip-local time for a playback time: wrapped when looping, held at the end otherwise.</summary>
    internal float LocalTime(float time)
    {
        // With length 2, a looping clip maps 5 to 1, exactly 2 to 0, and -0.5 to 1.5, since the
        // remainder keeps the sign of the time and needs the length added. Without looping, 5 is
        // held at 2. A length of 0 returns early, which avoids a remainder by zero.
        var l = length;
        if (l <= 0) return 0;
        if (!loop) return Math.Clamp(time, 0, l);
        var t = time % l;
        return t < 0 ? t + l : t;
    }

    internal void Sample(GameObject root, float clipTime)
    {
        // Active states are set first, so float and sprite values are written after them. Within a
        // list, curves apply in the order they were added, so the later of two curves on the same
        // property wins.
        foreach (var c in activeCurves)
        {
            var t = Target(root, c.path);
            if (t != null && c.TryEvaluate(clipTime, out var active)) t.gameObject.SetActive(active);
        }
        foreach (var c in floatCurves)
        {
            var t = Target(root, c.path);
            if (t != null && !t.IsDestroyed) Apply(t, c.property, c.Evaluate(clipTime));
        }
        foreach (var c in spriteCurves)
        {
            var t = Target(root, c.path);
            if (t == null || !c.TryEvaluate(clipTime, out var sprite)) continue;
            var image = t.gameObject.GetComponent<Image>();
            if (image != null) image.sprite = sprite;
            else if (t.gameObject.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = sprite;
        }
    }

    static Transform? Target(GameObject root, string path) => path.Length == 0 ? root.transform : root.transform.Find(path);

    static void Apply(Transform t, AnimProperty property, float v)
    {
        var go = t.gameObject;
        switch (property)
        {
            case AnimProperty.LocalPositionX:
                {
                    var p = t.localPosition;
                    t.localPosition = new Vector3(v, p.y, p.z);
                    break;
                }
            case AnimProperty.LocalPositionY:
                {
                    var p = t.localPosition;
                    t.localPosition = new Vector3(p.x, v, p.z);
                    break;
                }
            case AnimProperty.LocalPositionZ:
                {
                    var p = t.localPosition;
                    t.localPosition = new Vector3(p.x, p.y, v);
                    break;
                }
            // The anchored cases with a type test take RectTransform targets; other transforms
            // drop to the cases below, which redirect to the local position. The size cases have
            // no such fallback and do nothing on a plain transform.
            case AnimProperty.AnchoredPositionX when t is RectTransform rt:
                rt.anchoredPosition = new Vector2(v, rt.anchoredPosition.y);
                break;
            case AnimProperty.AnchoredPositionY when t is RectTransform rt:
                rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, v);
                break;
            case AnimProperty.AnchoredPositionX:
                Apply(t, AnimProperty.LocalPositionX, v);
                break;
            case AnimProperty.AnchoredPositionY:
                Apply(t, AnimProperty.LocalPositionY, v);
                break;
            case AnimProperty.SizeDeltaX when t is RectTransform rt:
                rt.sizeDelta = new Vector2(v, rt.sizeDelta.y);
                break;
            case AnimProperty.SizeDeltaY when t is RectTransform rt:
                rt.sizeDelta = new Vector2(rt.sizeDelta.x, v);
                break;
            case AnimProperty.ScaleX:
                t.localScale = new Vector3(v, t.localScale.y, t.localScale.z);
                break;
            case AnimProperty.ScaleY:
                t.localScale = new Vector3(t.localScale.x, v, t.localScale.z);
                break;
            // Sets x and y but keeps z, while RotationZ below overwrites the x and y angles with
            // 0.
            case AnimProperty.Scale:
                t.localScale = new Vector3(v, v, t.localScale.z);
                break;
            case AnimProperty.RotationZ:
                t.localEulerAngles = new Vector3(0, 0, v);
                break;
            case AnimProperty.ColorR:
            case AnimProperty.ColorG:
            case AnimProperty.ColorB:
            case AnimProperty.ColorA:
                SetChannel(go, property, v);
                break;
            case AnimProperty.CanvasGroupAlpha:
                if (go.GetComponent<CanvasGroup>() is { } g) g.alpha = v;
                break;
            case AnimProperty.FillAmount:
                if (go.GetComponent<Image>() is { } img) img.fillAmount = v;
                break;
        }
    }

    static Color With(Color c, AnimProperty p, float v) => p switch
    {
        AnimProperty.ColorR => new Color(v, c.g, c.b, c.a),
        AnimProperty.ColorG => new Color(c.r, v, c.b, c.a),
        AnimProperty.ColorB => new Color(c.r, c.g, v, c.a),
        _ => new Color(c.r, c.g, c.b, v),
    };

    /// <summary>
    /// The first component found takes the value: a Graphic, then a SpriteRenderer. A CanvasGroup
    /// is used only for alpha, so red, green and blue do nothing on an object that has just a
    /// group.
    /// </summary>
    static void SetChannel(GameObject go, AnimProperty p, float v)
    {
        if (go.GetComponent<Graphic>() is { } graphic) graphic.color = With(graphic.color, p, v);
        else if (go.GetComponent<SpriteRenderer>() is { } sr) sr.color = With(sr.color, p, v);
        else if (p == AnimProperty.ColorA && go.GetComponent<CanvasGroup>() is { } g) g.alpha = v;
    }

    /// <summary>
    /// Calls the events whose playback times fall in the window from <paramref name="from"/> to
    /// <paramref name="to"/> (playback seconds; a looping clip repeats its events every cycle).
    /// </summary>
    internal void FireEvents(GameObject receiver, float from, float to, bool includeFrom)
    {
        // A window that runs backwards, as with a negative speed, fires nothing. The start is
        // normally excluded and the end included, so an event on the border of two updates fires
        // once. On the first update includeFrom adds the start, without which an event at time 0
        // would be missed.
        if (eventList.Count == 0 || to < from) return;
        var l = length;
        // Iterates over a sorted copy, so a called method may add events to the clip without
        // breaking the loop.
        foreach (var e in eventList.OrderBy(e => e.time).ToArray())
        {
            if (!loop || l <= 0)
            {
                if ((includeFrom ? e.time >= from : e.time > from) && e.time <= to) Call(receiver, e);
                continue;
            }
            // Starts at the event's last repeat at or before from, then steps one cycle at a time.
            // With length 2, an event at 0.5 and a window from 1.9 to 4.6, k starts at 0: 0.5 is
            // too early, 2.5 and 4.5 fire, and 6.5 ends the loop.
            var k = (int)MathF.Floor((from - e.time) / l);
            // The guard bounds the work when a long step covers a very short clip: at most 64
            // repeats of an event are examined per call, and later ones in that window are not
            // fired.
            for (var guard = 0; guard < 64; guard++, k++)
            {
                var at = e.time + k * l;
                if (at > to) break;
                if (includeFrom ? at >= from : at > from) Call(receiver, e);
            }
        }
    }

    static void Call(GameObject receiver, AnimationEvent e)
    {
        // An earlier event in the same window may have destroyed the receiver. The behaviours are
        // copied and each is checked again for the same reason, as a called method can change the
        // object's components.
        if (receiver.IsDestroyed) return;
        foreach (var b in receiver.components.OfType<Behaviour>().ToArray())
        {
            if (b.IsDestroyed) continue;
            try
            {
                MethodCaller.TryCall(b, e.functionName, e.parameter);
            }
            catch (TargetInvocationException x)
            {
                // Reflection wraps what the called method threw, so the inner exception is
                // reported with the behaviour and method name. Exceptions of other types pass
                // through to the caller.
                Runtime.Current.CatchError(x.InnerException ?? x, $"animation event {b.GetType().Name}.{e.functionName}");
            }
        }
    }
}
