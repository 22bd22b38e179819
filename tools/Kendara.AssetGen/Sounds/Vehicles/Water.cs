using Kendara.AssetGen.Sounds.Synth;
using static Kendara.AssetGen.Sounds.Effects;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>Sounds of the boats and ships.</summary>
static class Water
{
    /// <summary>A jet ski: a high buzzing engine that swells with the throttle, over spray and small hull slaps.</summary>
    public static float[] JetSki()
    {
        var firing = new Curve((0, 85), (0.6, 120), (1.2, 105), (1.8, 130), (2.6, 115));
        var level = new Curve((0, 0.7), (0.6, 1), (1.2, 0.8), (1.8, 1), (2.6, 0.8));
        var clip = Voices.Engine(1101, 2.6, firing, 12, 0.8, level, formant: 900);
        Signal.MixInto(clip, Voices.Whoosh(1102, 2.6, Curve.Constant(3000), 0.5, new Curve((0, 0.08), (0.6, 0.2), (1.2, 0.1), (1.8, 0.2), (2.6, 0.12))), 0);
        Signal.MixInto(clip, Parts.Splash(1103), 0.9, 0.4);
        Signal.MixInto(clip, Parts.Splash(1106), 1.9, 0.4);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A sailing boat: the sea's swell and one gentle toot of a small horn.</summary>
    public static float[] KapalLayar()
    {
        var clip = Parts.Waves(1201, 2.8, 1);
        var horn = Voices.Tone(Waveform.Triangle, Curve.Constant(392), 0.8, new Adsr(0.1, 0.1, 0.85, 0.25), lowPass: 1500, vibratoHz: 4, vibratoDepth: 0.003);
        Signal.MixInto(clip, horn, 0.9, 0.6);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A cruise ship: one long, deep, warm horn over the sea.</summary>
    public static float[] KapalPesiar()
    {
        var clip = Parts.Waves(1301, 2.8, 0.35);
        Signal.MixInto(clip, Parts.ShipHorn(1.7, 110, 900), 0.15);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A container ship: two blasts of an even deeper, darker horn.</summary>
    public static float[] KapalPetiKemas()
    {
        var clip = Parts.Waves(1401, 2.9, 0.35);
        Signal.MixInto(clip, Parts.ShipHorn(0.8, 73.4, 600), 0.1);
        Signal.MixInto(clip, Parts.ShipHorn(0.9, 73.4, 600), 1.45);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A rowing boat: three paddle strokes with drips, over quiet lapping water.</summary>
    public static float[] Perahu()
    {
        var clip = Parts.Waves(2101, 2.7, 0.25);
        for (var i = 0; i < 3; i++)
            Signal.MixInto(clip, Parts.Splash(2110 + 3 * (uint)i), 0.15 + i * 0.85);
        return VehicleSounds.Finish(clip);
    }
}
