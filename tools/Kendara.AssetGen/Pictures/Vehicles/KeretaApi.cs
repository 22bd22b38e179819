/*
 * Paints the steam train left to right, carriage and then locomotive, with the rails and wheels
 * last so that they sit in front of the frames. Roofs, chimney and dome overlap the parts they
 * stand on, and the draw order decides which edge is hidden.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic15: a red steam locomotive puffing smoke, pulling a green carriage along rails.</summary>
internal static class KeretaApi
{
    public static void Draw(Ink k)
    {
        // Wheel centres are this height minus the radius, so wheels of radius 24, 40 and 22 all
        // touch y 370. Bodies and frames use fixed numbers and do not follow it.
        const float rail = 370;
        // smoke puffs
        k.Circle(420, 118, 20, LightGrey);
        k.Circle(392, 88, 26, LightGrey);
        k.Circle(350, 66, 30, LightGrey);
        // carriage
        k.Box(20, 150, 214, 26, 12, Dark(Green, 0.3f));
        using (var car = Ink.RoundRectPath(30, 168, 196, 140, 16))
        {
            k.Fill(car, Green);
            k.Decal(car, () => k.Band(20, 270, 220, 10, Yellow));
        }
        Window(k, 44, 190, 48, 56, 10);
        Window(k, 104, 190, 48, 56, 10);
        Window(k, 164, 190, 48, 56, 10);
        k.Box(30, 300, 196, 24, 10, DarkGrey);
        k.Bar(224, 322, 250, 322, 10, DarkGrey);
        // locomotive: cab, boiler, chimney, dome, cowcatcher
        using (var chimney = Ink.PolyPathR(404, 150, 6, 440, 150, 6, 430, 216, 4, 414, 216, 4))
            k.Fill(chimney, DarkGrey);
        k.Box(398, 140, 48, 18, 8, Tyre);
        k.Box(360, 184, 34, 36, 14, Yellow);
        // Comes after the chimney and dome to hide their feet (chimney base 216, boiler top 206),
        // and before the cab, which covers its first 12 units.
        using (var boiler = Ink.RoundRectPath(326, 206, 138, 92, 30))
        {
            k.Fill(boiler, Red);
            k.Decal(boiler, () =>
            {
                k.Band(382, 206, 10, 92, Yellow);
                k.Band(426, 206, 10, 92, Yellow);
            });
        }
        k.Circle(466, 252, 12, Lamp);
        k.Box(236, 136, 112, 24, 10, Tyre);
        using (var cab = Ink.RoundRectPath(248, 150, 90, 160, 12))
            k.Fill(cab, Red);
        Window(k, 264, 172, 58, 56, 10);
        using (var catcher = Ink.PolyPathR(452, 296, 4, 476, 296, 4, 490, 352, 6, 446, 352, 6))
            k.Fill(catcher, DarkGrey);
        k.Box(240, 294, 228, 30, 10, DarkGrey);
        Rails(k, 14, 498, rail);
        SpokeWheel(k, 70, rail - 24, 24, Yellow, 6, 10);
        SpokeWheel(k, 186, rail - 24, 24, Yellow, 6, 10);
        SpokeWheel(k, 292, rail - 40, 40, Yellow, 8, 12);
        SpokeWheel(k, 380, rail - 40, 40, Yellow, 8, 12);
        SpokeWheel(k, 448, rail - 22, 22, Yellow, 6, 10);
        // The rod joins the two large wheels at their own x positions, 14 below their axles at y
        // 330. Its y is fixed, so adjust it if the rail height changes.
        k.Bar(292, 344, 380, 344, 9, LightGrey);
    }
}
