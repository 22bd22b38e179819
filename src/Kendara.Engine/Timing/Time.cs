namespace Kendara.Engine;

/// <summary>Frame time of the current runtime, driven by its injected clock.</summary>
public static class Time
{
    static Runtime R => Runtime.Current;

    /// <summary>Seconds of game time the current frame (or fixed step) covers.</summary>
    public static float deltaTime => R.InFixedStep ? R.FixedDeltaTime : R.DeltaTime;
    public static float unscaledDeltaTime => R.UnscaledDeltaTime;
    public static float smoothDeltaTime => R.SmoothDeltaTime;
    /// <summary>Game seconds since start-up (stands still at time scale 0).</summary>
    public static float time => (float)R.GameTime;
    public static float unscaledTime => (float)R.RealTime;
    public static float realtimeSinceStartup => (float)R.RealTime;
    public static float fixedTime => (float)R.FixedTime;
    public static int frameCount => R.FrameCount;

    public static float timeScale
    {
        get => R.TimeScale;
        set => R.TimeScale = Math.Max(0, value);
    }

    public static float fixedDeltaTime
    {
        get => R.FixedDeltaTime;
        set => R.FixedDeltaTime = Math.Max(0.001f, value);
    }
}
