using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Kendara.Desktop.Bench;

/// <summary>
/// The memory under every figure of the game: a bare Raylib window of the same size in the same
/// runtime, with no engine, drawing the menu's background, a cloud blended over it and a line of
/// text for a few seconds' worth of frames.
/// </summary>
public static class Floor
{
    public static void Run()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1920, 1080, "floor");
        var assets = DesktopAssets.FindFolder() ?? "assets";
        var bg = Raylib.LoadTexture(Path.Combine(assets, "pictures/backgrounds/bg_menu.png"));
        var cloud = Raylib.LoadTexture(Path.Combine(assets, "pictures/ui/cloud1.png"));
        for (var i = 0; i < 200; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RColor.SkyBlue);
            Raylib.DrawTexture(bg, 0, 0, RColor.White);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTexture(cloud, 100 + i, 100, RColor.White);
            Raylib.EndBlendMode();
            Raylib.DrawText("Kendara", 10, 10, 40, RColor.Black);
            Raylib.EndDrawing();
        }
        Report.Line($"a bare Raylib window (a background, a cloud, a text), no engine: memory {PacedWindow.ResidentMb(),6:0} MB");
        Raylib.UnloadTexture(cloud);
        Raylib.UnloadTexture(bg);
        Raylib.CloseWindow();
    }
}
