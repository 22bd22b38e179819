namespace Kendara.Game.Scenes;

/// <summary>Opens a box with a short pop: it grows from 85 % past full size and settles, in real time.</summary>
public sealed class PopIn : Behaviour
{
    const float Duration = 0.22f;
    float elapsed = Duration;

    protected override void OnEnable()
    {
        elapsed = 0;
        transform.localScale = new Vector3(0.85f, 0.85f, 1);
    }

    protected override void Update()
    {
        if (elapsed >= Duration) return;
        elapsed = Mathf.Min(Duration, elapsed + Time.unscaledDeltaTime);
        var t = elapsed / Duration;
        // Overshoots to about 104 % halfway, then settles at 100 %.
        var s = 0.85f + 0.15f * t + 0.19f * Mathf.Sin(t * Mathf.PI);
        transform.localScale = new Vector3(s, s, 1);
    }
}
