using System.Collections;
using Kendara.Game;

namespace TracingPackage;

/// <summary>
/// One stroke of a shape: its fill image (child tagged "Fill"), its start collider (child
/// "Start"), its number markers (children tagged "Number" of "Numbers") and the two timed
/// sequences that run the fill up to full or drain it. The tracing engine decides the fill while
/// the finger is on the stroke.
/// </summary>
public sealed class Path : Behaviour
{
    public enum FillMethod
    {
        Radial = 0,
        Linear = 1,
        Point = 2,
    }

    public enum ShapeType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Linear strokes: traced from the other end.</summary>
    public bool flip;
    public bool completed;
    public FillMethod fillMethod = FillMethod.Radial;
    public ShapeType type = ShapeType.Vertical;
    /// <summary>Linear strokes: degrees taken off the rotation before the end points are found.</summary>
    public float offset = 90;
    /// <summary>The fill amount at which the stroke counts as complete.</summary>
    public float completeOffset = 0.85f;
    /// <summary>Radial strokes: accept angles only a quarter turn at a time, so the circle is swept in order.</summary>
    public bool quarterRestriction = true;
    /// <summary>Radial strokes: degrees taken off the measured angle.</summary>
    public float radialAngleOffset;

    public const float FillStep = 0.02f;

    /// <summary>The fill image: the child tagged "Fill".</summary>
    public Image? FillImage => CommonUtil.FindChildByTag(transform, "Fill")?.GetComponent<Image>();

    IEnumerable<GameObject> Markers()
    {
        var numbers = transform.Find("Numbers");
        return numbers == null ? Enumerable.Empty<GameObject>() : CommonUtil.FindChildrenByTag(numbers, "Number");
    }

    public void AutoFill() => StartCoroutine(AutoFillSequence());

    /// <summary>Shows the markers, clears <see cref="completed"/> and drains the fill.</summary>
    public void Reset()
    {
        SetNumbersVisibility(true);
        completed = false;
        StartCoroutine(ReleaseSequence());
    }

    IEnumerator AutoFillSequence()
    {
        var fill = FillImage;
        if (fill == null) yield break;
        while (fill.fillAmount < 1)
        {
            fill.fillAmount += FillStep;
            yield return new WaitForSeconds(0.001f);
        }
    }

    IEnumerator ReleaseSequence()
    {
        var fill = FillImage;
        if (fill == null) yield break;
        while (fill.fillAmount > 0)
        {
            fill.fillAmount -= FillStep;
            yield return new WaitForSeconds(0.005f);
        }
    }

    /// <summary>Highlights (and opens the start) or dims (and closes the start) the markers.</summary>
    public void SetNumbersStatus(bool status)
    {
        foreach (var marker in Markers())
        {
            if (marker == null) continue;
            if (status) EnableStartCollider();
            else DisableStartCollider();
            marker.GetComponent<Animator>()?.SetBool("Select", status);
            var image = marker.GetComponent<Image>();
            if (image != null) image.color = new Color(1, 1, 1, status ? 1 : 0.3f);
        }
    }

    public void SetNumbersVisibility(bool visible)
    {
        foreach (var marker in Markers()) marker.SetActive(visible);
    }

    public void EnableStartCollider() => SetStartCollider(true);

    public void DisableStartCollider() => SetStartCollider(false);

    void SetStartCollider(bool on)
    {
        var start = transform.Find("Start");
        var collider = start?.GetComponent<Collider2D>();
        if (collider != null) collider.enabled = on;
    }
}
