namespace Kendara.Engine;

/// <summary>A value at a time; <see cref="ease"/> shapes the way to the next key (the curve's ease when null).</summary>
public readonly struct Keyframe
{
    public Keyframe(float time, float value, Ease? ease = null)
    {
        this.time = time;
        this.value = value;
        this.ease = ease;
    }

    public float time { get; }
    public float value { get; }
    public Ease? ease { get; }
}
