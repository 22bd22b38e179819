using System.Globalization;

namespace Kendara.Game;

/// <summary>
/// Counts the seconds of a tracing attempt in steps of 0.01 s, shows the whole seconds and
/// drives the time bar. It starts counting as soon as it is created.
/// </summary>
public sealed class Timer : Behaviour
{
    public Text? uiText;
    public int timeInSeconds;
    public Progress? progress;
    public bool isRunning;
    public float timeCounter;
    public float sleepTime;

    protected override void Awake()
    {
        if (uiText == null) uiText = GetComponent<Text>();
        Start();
    }

    protected override void Start()
    {
        if (isRunning) return;
        timeCounter = 0;
        sleepTime = 0.01f;
        isRunning = true;
        timeInSeconds = 0;
        InvokeRepeating(nameof(Wait), 0, sleepTime);
    }

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        CancelInvoke(nameof(Wait));
    }

    /// <summary>Counting restarts from 0.</summary>
    public void Reset()
    {
        Stop();
        Start();
    }

    /// <summary>One tick.</summary>
    public void Wait()
    {
        timeCounter += sleepTime;
        timeInSeconds = (int)timeCounter;
        ApplyTime();
        if (progress != null) progress.SetProgress(timeCounter);
    }

    public void ApplyTime()
    {
        if (uiText != null) uiText.text = timeInSeconds.ToString(CultureInfo.InvariantCulture);
    }
}
