namespace Kendara.Game;

/// <summary>
/// A running clock of whole seconds from the moment its object is created: it shows them in its
/// label, writes them into <c>Root.kesalahan</c> (a timed game scores elapsed time) and drives
/// its star bar. It ticks every <see cref="TickSeconds"/> of game time. A paused timer holds its
/// count: a game stops the clock while the child cannot act (its own animations, an open box).
/// </summary>
public sealed class Timer2 : Behaviour
{
    /// <summary>Where the seconds are shown; the label of this object when left unset.</summary>
    public Text? uiText;
    /// <summary>Whole seconds elapsed.</summary>
    public int timeInSeconds;
    /// <summary>The star bar that follows the time; optional.</summary>
    public Progress2? progress;
    bool isRunning;
    float timeCounter;
    float sleepTime;

    /// <summary>Length of one tick.</summary>
    public const float TickSeconds = 0.01f;

    // A frame can be longer than a tick (at 30 frames a second it spans three), and a repeating
    // call runs at most once a frame. So the ticks are counted from the game time since the start
    // rather than one per call: the seconds then follow game time at any frame rate, and adding
    // 0.01 ten thousand times cannot drift either.
    float startedAt;
    long ticks;
    bool paused, resumed;
    float pausedAt;

    /// <summary>Seconds counted so far, in tick steps.</summary>
    public float TimeCounter => timeCounter;
    public bool IsRunning => isRunning;
    public bool IsPaused => paused;

    protected override void Awake()
    {
        if (uiText == null) uiText = GetComponent<Text>();
        Start();
    }

    /// <summary>Starts counting from 0; a running timer is left alone.</summary>
    public new void Start()
    {
        if (isRunning) return;
        timeCounter = 0;
        sleepTime = TickSeconds;
        isRunning = true;
        timeInSeconds = 0;
        startedAt = Time.time;
        ticks = 0;
        paused = resumed = false;
        InvokeRepeating(nameof(Wait), 0, sleepTime);
    }

    /// <summary>Holds the count where it is until <see cref="Resume"/>; the time between does not count.</summary>
    public void Pause()
    {
        if (!isRunning || paused) return;
        paused = true;
        pausedAt = Time.time;
    }

    /// <summary>Counts on from where <see cref="Pause"/> held it.</summary>
    public void Resume()
    {
        if (!paused) return;
        paused = false;
        resumed = true;
        startedAt += Time.time - pausedAt;
    }

    void Wait()
    {
        if (paused) return;
        // The first tick comes at once, so tick n is due n − 1 ticks after the start (the
        // paused time left out); the first call after a pause adds no tick of its own.
        var due = (long)Math.Floor((Time.time - startedAt) / sleepTime + 1e-3) + 1;
        ticks = Math.Max(resumed ? ticks : ticks + 1, due);
        resumed = false;
        timeCounter = (float)(ticks * (double)sleepTime);
        timeInSeconds = (int)timeCounter;
        ApplyTime();
        progress?.SetProgress(timeCounter);
    }

    void ApplyTime()
    {
        if (uiText == null) return;
        uiText.text = timeInSeconds.ToString();
        if (Root.instance is { } root && root) root.kesalahan = timeInSeconds;
    }

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        CancelInvoke(nameof(Wait));
    }

    /// <summary>Stops and starts again from 0.</summary>
    public void Reset()
    {
        if (isRunning) Stop();
        Start();
    }

    /// <summary>The number as text, with a leading "0" up to 9.</summary>
    public static string GetNumberWithZeroFormat(int number) => number <= 9 ? "0" + number : number.ToString();
}
