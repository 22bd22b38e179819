using System.Diagnostics;
using System.Text;

namespace Kendara.Desktop.Tests;

/// <summary>
/// The host running in its window, played with xdotool like a person at the mouse: the test
/// waits for lines of its output (every scene load is logged, and the first moment each scene
/// holds still), clicks at reference points of the 1920×1080 screen design, and ends it.
/// </summary>
public sealed class LiveHost : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    readonly object gate = new();

    public LiveHost(params string[] args) : this(null, args)
    {
    }

    /// <summary>The host with some environment variables changed (a null value removes one).</summary>
    public LiveHost(IReadOnlyDictionary<string, string?>? environment, params string[] args) : this(HostProcess.StartInfo(args, environment))
    {
    }

    /// <summary>Starts the host as given (a release's executable, say), its output redirected.</summary>
    public LiveHost(ProcessStartInfo start)
    {
        process = Process.Start(start) ?? throw new InvalidOperationException("could not start the host");
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    void Append(string? line)
    {
        if (line == null) return;
        lock (gate) output.AppendLine(line);
    }

    public string Output
    {
        get
        {
            lock (gate) return output.ToString();
        }
    }

    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;

    /// <summary>
    /// Waits until the output has a line with the text on it (or <paramref name="times"/> such
    /// lines: a scene loaded again); fails with the output so far when they never come.
    /// </summary>
    public void WaitFor(string text, double seconds = 60, int times = 1)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (Count(text) < times)
        {
            if (process.HasExited) Assert.Fail($"the host exited ({process.ExitCode}) before printing '{text}': {Output}");
            if (DateTime.UtcNow > until) Assert.Fail($"the host did not print '{text}' within {seconds} s: {Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>How many lines of the output so far hold the text.</summary>
    public int Count(string text) => Output.Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits until the scene has loaded and its picture first holds still (the host logs "idle: NAME").</summary>
    public void WaitForIdle(string scene, double seconds = 60) => WaitFor("idle: " + scene, seconds);

    /// <summary>The game window's X id, once it shows (the host shows it after drawing its first frame).</summary>
    public string Window() => Xdotool("search", "--sync", "--onlyvisible", "--name", "^" + DesktopHost.Title + "$").Split('\n')[0].Trim();

    /// <summary>A window's place and size in pixels.</summary>
    public static (int x, int y, int width, int height) Geometry(string window)
    {
        var text = Xdotool("getwindowgeometry", "--shell", window);
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=")).Split('=')[1]);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>
    /// Clicks at a point of the reference screen (x right, y up from the bottom-left), pressing
    /// and releasing at once, quicker than a frame.
    /// </summary>
    /// <param name="raise">Raises the window first; not under Wine, whose windows take no more clicks once raised by another client (seen with no window manager).</param>
    public void InstantClick(Vector2 reference, bool raise = true)
    {
        var window = Window();
        var (x, y) = InWindow(window, reference);
        if (raise) Xdotool("windowraise", window);
        Xdotool("mousemove", "--window", window, x, y, "click", "1");
    }

    /// <summary>Presses and releases keys one after another (X key names: "Tab", "Right", "Return", "Escape"), a little apart.</summary>
    public void Keys(params string[] keys)
    {
        var window = Window();
        Xdotool("windowraise", window);
        Xdotool("windowfocus", "--sync", window);
        foreach (var key in keys)
        {
            Xdotool("key", key);
            Thread.Sleep(150);
        }
    }

    /// <summary>A point of the reference screen (x right, y up from the bottom-left) in the window's pixels.</summary>
    static (string x, string y) InWindow(string window, Vector2 reference)
    {
        var (_, _, w, h) = Geometry(window);
        var viewport = Viewport.Fit(w, h);
        var x = viewport.X + reference.x / 1920 * viewport.Width;
        var y = viewport.Y + (1080 - reference.y) / 1080 * viewport.Height;
        return (((int)x).ToString(), ((int)y).ToString());
    }

    /// <summary>
    /// Presses at one reference point, moves to another in <paramref name="steps"/> moves a few
    /// frames apart, and lets go, as a finger drawing a line.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        var window = Window();
        Xdotool("windowraise", window);
        var (x0, y0) = InWindow(window, from);
        Xdotool("mousemove", "--window", window, x0, y0);
        Thread.Sleep(100);
        Xdotool("mousedown", "1");
        Thread.Sleep(80);
        for (var i = 1; i <= steps; i++)
        {
            var (x, y) = InWindow(window, Vector2.Lerp(from, to, i / (float)steps));
            Xdotool("mousemove", "--window", window, x, y);
            Thread.Sleep(40);
        }
        Thread.Sleep(100);
        Xdotool("mouseup", "1");
        Thread.Sleep(300);
    }

    /// <summary>Asks the host to quit as the desktop does on log-out, and waits for it to finish.</summary>
    public int Stop(double seconds = 30)
    {
        if (!process.HasExited) Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        return WaitForExit(seconds);
    }

    public int WaitForExit(double seconds = 30)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the host did not exit within {seconds} s: {Output}");
        }
        DrainOutput();
        return process.ExitCode;
    }

    /// <summary>
    /// Waits a little for the last output lines. Not for the end of the output: helpers that the
    /// host started may keep its output open after it is gone (Wine's services do).
    /// </summary>
    void DrainOutput()
    {
        var waited = Task.Run(() => process.WaitForExit());
        waited.Wait(TimeSpan.FromSeconds(3));
    }

    public static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(FindTool("xdotool") ?? "xdotool")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var text = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(30_000)) p.Kill();
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
        return text;
    }

    /// <summary>The absolute path of a program on PATH, or null.</summary>
    public static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathRooted)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
            DrainOutput();
        }
        process.Dispose();
    }
}
