using Kendara.Desktop;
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

DesktopHost host;
try
{
    host = DesktopHost.Open(options, new KendaraGame());
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"Kendara: {e.Message}");
    return 1;
}
using var window = host;
if (host.UnknownScene)
{
    Console.Error.WriteLine($"Kendara: unknown scene '{host.StartScene}'. Scenes: {string.Join(", ", host.Runtime.Catalog.Names)}");
    return 2;
}

while (host.Running)
{
    host.BeginFrame();    // fullscreen key, window size, letterbox
    host.Step();          // input, the engine's frame, the draw list, sound
    Raylib.BeginDrawing();
    host.Draw();          // the draw list, then the ads stand-in's views
    Raylib.EndDrawing();
}
return host.ExitCode;
