using Kendara.Desktop;
using Kendara.Desktop.Platform;
using Kendara.Game;
using Raylib_cs;

var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"Kendara: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
ProcessSetup.Apply();
var game = new KendaraGame();
var scenes = DesktopHost.Scenes(game);
if (options.Scene != null && !scenes.Contains(options.Scene))
{
    Console.Error.WriteLine($"Kendara: unknown scene '{options.Scene}'. Scenes: {string.Join(", ", scenes.Names)}");
    return 2;
}

DesktopHost host;
try
{
    host = DesktopHost.Open(options, game);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"Kendara: {e.Message}");
    return 1;
}
using (host)
{
    while (host.Running)
    {
        host.BeginFrame();    // window size, letterbox
        host.Step();          // input, the engine's frame, the draw list, sound; F11
        if (!host.NeedsDraw())
        {
            host.Wait();      // nothing visible changed: sleep until input or the engine's next due work
            continue;
        }
        Raylib.BeginDrawing();
        host.Draw();          // the draw list, then the ads stand-in's views
        Raylib.EndDrawing();
        host.Pacer.EndDrawnFrame();
    }
    return host.ExitCode;
}
