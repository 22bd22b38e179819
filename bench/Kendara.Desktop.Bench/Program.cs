using System.Diagnostics;
using System.Globalization;
using Kendara.Desktop.Bench;

// The desktop host's figures at 1920x1080 (run under xvfb-run -s "-screen 0 1920x1080x24"):
//   frames [N [SCENE...]]  every scene's (or the named scenes') frame time, every frame drawn,
//               against a bare Raylib loop
//   still [CASE [whole]]  the share of a core and the memory of screens nobody touches:
//               the still hub, the menu (first visit and returning), tracing, Atur Huruf
//   changes     every scene visited twice through the fade: longest frame, memory per round
//   floor       the memory of a bare Raylib window of the same size, under every figure
//   first-frame [RUNS [RELEASE_FOLDER...]]  seconds from start to the first frame shown, of this
//               framework-dependent build and of release folders (not part of "all")
// With no argument each part runs in a process of its own, one after the other, so that one
// part's memory and threads do not colour the next.
var mode = args.Length > 0 ? args[0] : "all";
// As the game starts; the floor is a bare Raylib window without the game's settings.
if (mode != "floor") Kendara.Desktop.Platform.ProcessSetup.Apply();
switch (mode)
{
    case "floor":
        Floor.Run();
        return 0;
    case "frames":
        SceneFrames.Run(args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) && n >= 20 ? n : 120, args.Skip(2).ToArray());
        return 0;
    case "still":
        if (args.Length > 1) StillScreen.Run(args[1], args.Length > 2 && args[2] == "whole", 10);
        else
            foreach (var run in StillScreen.Runs()) Child(["still", .. run]);
        return 0;
    case "changes":
        SceneChanges.Run();
        return 0;
    case "first-frame":
        FirstFrame.Run(args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var runs) && runs > 0 ? runs : 10, args.Skip(2).ToArray());
        return 0;
    case "all":
        Console.WriteLine("== frame times, every frame drawn ==");
        Child("frames");
        Console.WriteLine("== still screens (frames drawn only on change) ==");
        foreach (var run in StillScreen.Runs()) Child(["still", .. run]);
        Console.WriteLine("== scene changes ==");
        Child("changes");
        Console.WriteLine("== memory floor ==");
        Child("floor");
        return 0;
    default:
        Console.Error.WriteLine("usage: Kendara.Desktop.Bench [all | frames [N [SCENE...]] | still [CASE [whole]] | changes | floor | first-frame [RUNS [RELEASE_FOLDER...]]]");
        return 2;
}

static void Child(params string[] args)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardError = true, RedirectStandardOutput = true };
    // Started as "dotnet Kendara.Desktop.Bench.dll": the child needs the assembly too.
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
    foreach (var a in args) start.ArgumentList.Add(a);
    using var child = Process.Start(start)!;
    child.ErrorDataReceived += (_, _) => { };
    child.OutputDataReceived += (_, e) =>
    {
        if (e.Data != null && e.Data.StartsWith(Report.Mark, StringComparison.Ordinal)) Console.WriteLine(e.Data[Report.Mark.Length..]);
    };
    child.BeginErrorReadLine();
    child.BeginOutputReadLine();
    child.WaitForExit();
    if (child.ExitCode != 0) Console.WriteLine($"({string.Join(' ', args)} ended with code {child.ExitCode})");
}
