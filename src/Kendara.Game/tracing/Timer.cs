using System.Globalization;

namespace Kendara.Game;

/// <summary>
/// Counts the seconds of a tracing attempt in steps of 0.01 s, shows the whole seconds and
/// drives the time bar. It counts the child's own time: a new or reset shape waits at 0 with a
/// full bar while the hint hand shows the way, and counting begins when the child starts the
/// first stroke (<see cref="Begin"/>).
/// </summary>
public sealed class Timer : Behaviour
{
    public Text? uiText;
    public int timeInSeconds;
    public Progress? progress;
    public bool isRunning;
    public float timeCounter;
    public float sleepTime;
    float lastTick;

    protected override void Awake()
    {
        if (uiText == null) uiText = GetComponent<Text>();
    }

    /// <summary>Starts counting from 0, unless already counting.</summary>
    public void Begin()
    {
        if (isRunning) return;
        timeCounter = 0;
        sleepTime = 0.01f;
        isRunning = true;
        timeInSeconds = 0;
        lastTick = Time.time;
        InvokeRepeating(nameof(Wait), 0, sleepTime);
    }

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        CancelInvoke(nameof(Wait));
    }

    /// <summary>Stops and goes back to 0: the label shows 0 and the bar is full until <see cref="Begin"/>.</summary>
    public void Reset()
    {
        Stop();
        timeCounter = 0;
        timeInSeconds = 0;
        ApplyTime();
        if (progress != null) progress.SetProgress(0);
    }

    /// <summary>
    /// One tick. A repeating call runs at most once a frame, so at 60 frames a second a tick comes
    /// every 1/60 s, not every 0.01 s: each tick adds the game time since the last one (never
    /// less than a step), so the seconds shown and the stars are those of the clock.
    /// </summary>
    public void Wait()
    {
        var now = Time.time;
        timeCounter += Mathf.Max(sleepTime, now - lastTick);
        lastTick = now;
        timeInSeconds = (int)timeCounter;
        ApplyTime();
        if (progress != null) progress.SetProgress(timeCounter);
    }

    public void ApplyTime()
    {
        if (uiText != null) uiText.text = timeInSeconds.ToString(CultureInfo.InvariantCulture);
    }
}
