namespace Kendara.Engine;

/// <summary>
/// Writes the preference store's snapshots to disk on a thread of its own, so no frame waits for
/// the disk. The frame hands over a snapshot and goes on; a newer snapshot replaces one not yet
/// written (the last one wins). A failed write is tried again after a pause unless a newer
/// snapshot comes first. <see cref="WaitUntilWritten"/> waits for whatever is pending (quitting).
/// </summary>
internal sealed class PreferenceWriter<T> : IDisposable where T : class
{
    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    readonly object gate = new();
    readonly Func<T, bool> write;
    readonly Thread thread;
    T? pending;
    bool writing;
    bool stopping;
    bool retryNow;
    int attempts;
    bool lastFailed;

    /// <param name="write">Writes one snapshot; false when it failed (and should be tried again).</param>
    public PreferenceWriter(Func<T, bool> write)
    {
        this.write = write;
        thread = new Thread(Run) { IsBackground = true, Name = "preference writer" };
        thread.Start();
    }

    public void Submit(T snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            lastFailed = false;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits until every snapshot handed over is on disk, or a write of it has failed once more,
    /// or the time is up; true when nothing is left unwritten.
    /// </summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            var start = attempts;
            // A snapshot waiting out its pause after a failure is tried once more at once.
            if (lastFailed) retryNow = true;
            Monitor.PulseAll(gate);
            while (pending != null || writing)
            {
                if (lastFailed && attempts > start && !writing) break;
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) break;
                Monitor.Wait(gate, left);
            }
            return pending == null && !writing;
        }
    }

    void Run()
    {
        while (true)
        {
            T snapshot;
            lock (gate)
            {
                while (true)
                {
                    if (pending != null && (!lastFailed || retryNow))
                    {
                        retryNow = false;
                        break;
                    }
                    if (stopping) return;
                    // A failed snapshot is tried again after a pause, or at once when replaced or hurried.
                    if (pending != null) lastFailed = Monitor.Wait(gate, RetryDelay) && lastFailed;
                    else Monitor.Wait(gate);
                }
                snapshot = pending!;
                pending = null;
                writing = true;
            }
            var ok = false;
            try
            {
                ok = write(snapshot);
            }
            catch (Exception)
            {
                // The write reports its own failures; whatever else went wrong, the snapshot stays pending.
            }
            lock (gate)
            {
                writing = false;
                attempts++;
                lastFailed = !ok;
                if (!ok) pending ??= snapshot;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Writes what is pending (once more if it fails) and stops the thread.</summary>
    public void Dispose()
    {
        WaitUntilWritten(TimeSpan.FromSeconds(10));
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(10));
    }
}
