namespace Kendara.Engine;

/// <summary>The source of frame time: the host measures it, a test steps it exactly.</summary>
public interface IClock
{
    /// <summary>Seconds of real time since the previous frame.</summary>
    double NextFrameDelta();
}

/// <summary>A clock that advances by a fixed amount each frame (60 frames a second by default).</summary>
public sealed class SteppedClock : IClock
{
    public double FrameSeconds { get; set; } = 1.0 / 60;
    public double NextFrameDelta() => FrameSeconds;
}
