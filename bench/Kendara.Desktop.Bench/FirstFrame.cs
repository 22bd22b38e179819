using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kendara.Desktop.Bench;

/// <summary>
/// How long a start takes until the first frame shows: from starting the process to the X
/// server mapping its window (the host keeps the window hidden until its first frame is drawn).
/// Each build is started the same number of times, in turns, with a fresh data folder; the
/// median and the range are reported.
/// </summary>
public static unsafe partial class FirstFrame
{
    const long SubstructureNotifyMask = 1L << 19;
    const int MapNotify = 19;

    /// <summary>The builds to compare: the framework-dependent host beside this bench, and each release folder given.</summary>
    public static void Run(int runs, IReadOnlyList<string> releases)
    {
        var builds = new List<(string name, string file, bool viaDotnet)>
        {
            ("framework-dependent build", Path.Combine(AppContext.BaseDirectory, "Kendara.Desktop.dll"), true),
        };
        foreach (var folder in releases)
        {
            var exe = Path.Combine(Path.GetFullPath(folder), "Kendara");
            if (File.Exists(exe)) builds.Add((Path.GetFileName(Path.GetFullPath(folder).TrimEnd('/')), exe, false));
            else Report.Line($"{folder}: no Kendara executable there (run ./publish.sh linux-x64 first)");
        }
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display (run under xvfb-run)");
        XSelectInput(display, XDefaultRootWindow(display), (IntPtr)SubstructureNotifyMask);
        var times = builds.Select(_ => new List<double>()).ToArray();
        // One start of each untimed first: the disk cache warms for all alike.
        for (var b = 0; b < builds.Count; b++) Once(display, builds[b]);
        for (var i = 0; i < runs; i++)
            for (var b = 0; b < builds.Count; b++)
                times[b].Add(Once(display, builds[b]));
        XCloseDisplay(display);
        for (var b = 0; b < builds.Count; b++)
        {
            var t = times[b].Order().ToArray();
            Report.Line($"first frame, {builds[b].name,-28}: median {t[t.Length / 2]:0.000} s (range {t[0]:0.000}–{t[^1]:0.000} s, {t.Length} starts)");
        }
    }

    static double Once(IntPtr display, (string name, string file, bool viaDotnet) build)
    {
        var data = Directory.CreateTempSubdirectory("kendara-first-frame-").FullName;
        var start = new ProcessStartInfo(build.viaDotnet ? "dotnet" : build.file) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (build.viaDotnet) start.ArgumentList.Add(build.file);
        foreach (var a in new[] { "--data-dir", data, "--mute", "--no-ads" }) start.ArgumentList.Add(a);
        Drain(display);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var seconds = double.NaN;
        var ev = stackalloc long[24];
        while (clock.Elapsed.TotalSeconds < 30 && !process.HasExited && double.IsNaN(seconds))
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, ev);
                if ((int)ev[0] == MapNotify && double.IsNaN(seconds)) seconds = clock.Elapsed.TotalSeconds;
            }
            Thread.Sleep(1);
        }
        if (!process.HasExited) Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        if (!process.WaitForExit(20_000)) process.Kill(true);
        Directory.Delete(data, true);
        if (double.IsNaN(seconds)) throw new InvalidOperationException($"{build.name}: no window within 30 s");
        return seconds;
    }

    static void Drain(IntPtr display)
    {
        var ev = stackalloc long[24];
        XSync(display, 0);
        while (XPending(display) > 0) XNextEvent(display, ev);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, nuint window, IntPtr mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, long* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);
}
