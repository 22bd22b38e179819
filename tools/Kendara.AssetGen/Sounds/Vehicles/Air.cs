using Kendara.AssetGen.Sounds.Synth;
using static Kendara.AssetGen.Sounds.Effects;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>Sounds of the balloon, the helicopter and the aeroplane.</summary>
static class Air
{
    /// <summary>A hot-air balloon's burner: a valve click, then a fluttering roar of flame that dies away.</summary>
    public static float[] BalonUdara()
    {
        var clip = new float[Signal.Samples(2.6)];
        Signal.MixInto(clip, Voices.NoiseBurst(501, 0.05, 0.006, Biquad.BandPass(2500, 2)), 0.1, 0.6);
        var level = new Curve((0, 0), (0.15, 1), (1.7, 0.95), (2.3, 0));
        var roar = Voices.Whoosh(502, 2.35, new Curve((0, 300), (0.2, 480), (1.7, 520), (2.3, 380)), 0.6, level);
        var rumble = Voices.Whoosh(503, 2.35, Curve.Constant(120), 0.8, level);
        var flutter = new Oscillator(Waveform.Sine);
        for (var i = 0; i < roar.Length; i++)
            roar[i] *= (float)(0.85 + 0.15 * flutter.Next(17));
        Signal.MixInto(clip, roar, 0.15);
        Signal.MixInto(clip, rumble, 0.15, 0.8);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A helicopter: the steady thump of the rotor blades, a faint turbine whine and rotor wash.</summary>
    public static float[] Helikopter()
    {
        var clip = new float[Signal.Samples(2.7)];
        var blade = 0u;
        for (var t = 0.0; t < 2.6; t += 1 / 5.5)
        {
            var thump = Voices.NoiseBurst(1001 + blade++, 0.15, 0.035, Biquad.BandPass(160, 1.0), attack: 0.01);
            var body = Voices.Tone(Waveform.Sine, Curve.Glide(85, 60, 0.08), 0.0, new Adsr(0.005, 0, 1, 0.1));
            Signal.MixInto(clip, Signal.Mix(Scaled(thump, 3), Scaled(body, 0.6)), t);
        }
        Signal.MixInto(clip, Voices.Tone(Waveform.Sine, 1650, 2.4, new Adsr(0.3, 0, 1, 0.3)), 0, 0.05);
        Signal.MixInto(clip, Voices.Whoosh(1002, 2.7, Curve.Constant(500), 0.5, Curve.Constant(0.25)), 0);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>An aeroplane: a jet roar that swells as it passes and fades, with a turbine whine on top.</summary>
    public static float[] Pesawat()
    {
        var level = new Curve((0, 0.1), (1.3, 1), (2.8, 0.15));
        var roar = Voices.Whoosh(2201, 2.8, new Curve((0, 500), (1.3, 1400), (2.8, 600)), 0.4, level);
        var low = Voices.Whoosh(2202, 2.8, Curve.Constant(150), 0.7, level);
        var whine = Voices.Tone(Waveform.Sine, new Curve((0, 2500), (1.3, 2450), (2.4, 2000)), 2.5, new Adsr(0.6, 0, 1, 0.3));
        return VehicleSounds.Finish(Signal.Mix(roar, Scaled(low, 0.8), Scaled(whine, 0.04)));
    }
}
