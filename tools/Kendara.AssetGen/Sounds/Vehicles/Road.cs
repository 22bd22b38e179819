using Kendara.AssetGen.Sounds.Synth;
using static Kendara.AssetGen.Sounds.Effects;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>Sounds of the road vehicles.</summary>
static class Road
{
    /// <summary>A gentle two-tone siren (high, low, …), rounded sine-like tones rather than a harsh wail.</summary>
    public static float[] Ambulans()
    {
        const double high = 784, low = 622, half = 0.43;
        var points = new List<(double, double)>();
        for (var i = 0; i < 6; i++)
        {
            var f = i % 2 == 0 ? high : low;
            points.Add((i * half + 0.02, f));
            points.Add(((i + 1) * half, f));
        }
        var pitch = new Curve(points.ToArray());
        var sine = Voices.Tone(Waveform.Sine, pitch, 6 * half, new Adsr(0.05, 0, 1, 0.12), vibratoHz: 7, vibratoDepth: 0.004);
        var tri = Voices.Tone(Waveform.Triangle, pitch, 6 * half, new Adsr(0.05, 0, 1, 0.12), lowPass: 2500);
        return VehicleSounds.Finish(Signal.Mix(sine, Scaled(tri, 0.6)), -25);
    }

    /// <summary>An angkot's small petrol engine: idling, pulling away and settling into cruising.</summary>
    public static float[] Angkot()
    {
        var firing = new Curve((0, 30), (0.7, 31), (1.3, 58), (1.9, 50), (2.6, 52));
        var level = new Curve((0, 0.8), (1.3, 1), (2.6, 0.9));
        return VehicleSounds.Finish(Voices.Engine(301, 2.6, firing, 10, 0.4, level, formant: 450));
    }

    /// <summary>A bajay's two-stroke putter: higher, rougher and choppier than the angkot.</summary>
    public static float[] Bajay()
    {
        var firing = new Curve((0, 48), (0.8, 50), (1.4, 72), (2.0, 64), (2.5, 68));
        var engine = Voices.Engine(401, 2.5, firing, 14, 1.0, Curve.Constant(1), formant: 700);
        var chop = new Oscillator(Waveform.Sine);
        for (var i = 0; i < engine.Length; i++)
            engine[i] *= (float)(0.75 + 0.25 * chop.Next(9));
        return VehicleSounds.Finish(engine);
    }

    /// <summary>A becak motor: a low single-cylinder thump that revs a little.</summary>
    public static float[] BecakMotor()
    {
        var firing = new Curve((0, 20), (0.9, 21), (1.4, 38), (2.0, 30), (2.6, 33));
        return VehicleSounds.Finish(Voices.Engine(601, 2.6, firing, 9, 0.7, new Curve((0, 0.8), (1.4, 1), (2.6, 0.9)), formant: 350));
    }

    /// <summary>A becak: the thumb bell twice ("kring kring") over the soft tick of the chain.</summary>
    public static float[] Becak()
    {
        var clip = new float[Signal.Samples(2.6)];
        Signal.MixInto(clip, Parts.ThumbBell(2350, 7, 0.045), 0.05);
        Signal.MixInto(clip, Parts.ThumbBell(2350, 7, 0.045), 0.95);
        Signal.MixInto(clip, Parts.Ticks(701, 2.6, 7, 0.25), 0);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A city bus: a deep diesel idle and a friendly two-note horn.</summary>
    public static float[] Bus()
    {
        var clip = Voices.Engine(801, 2.8, new Curve((0, 34), (1.8, 36), (2.8, 44)), 8, 0.5, Curve.Constant(0.7), formant: 260);
        Signal.MixInto(clip, Parts.Horn(0.28, 330, 415), 0.7, 0.9);
        Signal.MixInto(clip, Parts.Horn(0.6, 330, 415), 1.15, 0.9);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A pickup: a low single-note horn, short then long, over a rough idle.</summary>
    public static float[] MobilPickUp()
    {
        var clip = Voices.Engine(1901, 2.4, Curve.Constant(27), 8, 0.8, Curve.Constant(0.45), formant: 350);
        Signal.MixInto(clip, Parts.Horn(0.14, 370), 0.35);
        Signal.MixInto(clip, Parts.Horn(0.65, 370), 0.65);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A family car: a bright two-tone "tin tin" and a smooth engine driving off.</summary>
    public static float[] Mobil()
    {
        var clip = Voices.Engine(2001, 2.5, new Curve((0, 25), (1.1, 26), (1.8, 45), (2.5, 50)), 6, 0.2, new Curve((0, 0.5), (1.8, 0.7)), formant: 320);
        Signal.MixInto(clip, Parts.Horn(0.12, 523, 659), 0.2);
        Signal.MixInto(clip, Parts.Horn(0.16, 523, 659), 0.45);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A motorcycle revving twice ("brum, brum") and easing back to idle.</summary>
    public static float[] SepedaMotor()
    {
        var firing = new Curve((0, 22), (0.3, 23), (0.7, 95), (1.1, 30), (1.4, 28), (1.8, 85), (2.3, 26), (2.6, 24));
        return VehicleSounds.Finish(Voices.Engine(2301, 2.6, firing, 7, 0.6, new Curve((0, 0.7), (0.7, 1), (1.2, 0.7), (1.8, 1), (2.4, 0.7)), formant: 320));
    }

    /// <summary>A bicycle: two clear single rings, higher than the becak's bell, then the freewheel ticking.</summary>
    public static float[] Sepeda()
    {
        var clip = new float[Signal.Samples(2.5)];
        Signal.MixInto(clip, Voices.Bell(3150, 1.0, 0.3, Voices.SmallBell), 0.05);
        Signal.MixInto(clip, Voices.Bell(3150, 1.4, 0.35, Voices.SmallBell), 0.4);
        Signal.MixInto(clip, Parts.Ticks(2401, 1.2, 14, 0.2), 1.2);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>An electric scooter: a switch-on beep, then a motor whine rising with speed over soft tyre noise.</summary>
    public static float[] SkuterListrik()
    {
        var clip = new float[Signal.Samples(2.5)];
        var beep = new Adsr(0.005, 0.02, 0.8, 0.03);
        Signal.MixInto(clip, Voices.Tone(Waveform.Sine, 1760, 0.06, beep), 0.02, 0.35);
        Signal.MixInto(clip, Voices.Tone(Waveform.Sine, 2093, 0.08, beep), 0.14, 0.35);
        var pitch = new Curve((0, 260), (1.6, 900), (2.2, 950)) { Exponential = true };
        var env = new Adsr(0.3, 0, 1, 0.3);
        Signal.MixInto(clip, Voices.Tone(Waveform.Sine, pitch, 1.9, env, vibratoHz: 11, vibratoDepth: 0.004), 0.3, 0.8);
        Signal.MixInto(clip, Voices.Tone(Waveform.Triangle, new Curve((0, 520), (1.6, 1800), (2.2, 1900)) { Exponential = true }, 1.9, env, lowPass: 3000), 0.3, 0.25);
        Signal.MixInto(clip, Voices.Whoosh(2501, 2.2, Curve.Constant(600), 0.6, new Curve((0, 0), (1.6, 0.5), (2.2, 0.4))), 0.3);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A lorry: a heavy diesel idle, a rounded air-horn chord and the hiss of the air brake.</summary>
    public static float[] Truk()
    {
        var clip = Voices.Engine(2601, 2.8, Curve.Constant(24), 8, 0.7, Curve.Constant(0.6), formant: 220);
        Signal.MixInto(clip, Parts.AirHorn(2602, 1.0, 196, 247, 294), 0.3);
        Signal.MixInto(clip, Voices.Whoosh(2603, 0.6, Curve.Glide(5000, 3500, 0.6), 0.7, new Curve((0, 0), (0.03, 0.9), (0.6, 0))), 2.05, 0.7);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>The 27th sound: a bus horn playing a short happy tune.</summary>
    public static float[] BusHornTune()
    {
        (double Hz, double Start, double Gate)[] tune =
        [
            (523.25, 0.0, 0.16), (659.25, 0.22, 0.16), (783.99, 0.44, 0.16), (659.25, 0.66, 0.16),
            (783.99, 0.88, 0.36), (880, 1.36, 0.16), (783.99, 1.58, 0.16), (1046.5, 1.8, 0.6),
        ];
        var clip = new float[Signal.Samples(2.6)];
        foreach (var (hz, start, gate) in tune)
            Signal.MixInto(clip, Parts.Horn(gate, hz, hz * 1.26), start + 0.05);
        return VehicleSounds.Finish(clip);
    }
}
