using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>The two horse carts: same ingredients, different gait, pitch and bell.</summary>
static class Horses
{
    /// <summary>An andong: a calm four-beat walk and a low harness bell on every other step.</summary>
    public static float[] Andong()
    {
        var clip = new float[Signal.Samples(2.7)];
        double[] pitches = [950, 1150, 1050, 1250];
        var jitter = new Noise(201);
        var step = 0;
        for (var t = 0.05; t < 2.45; t += 0.3, step++)
            Signal.MixInto(clip, Parts.Hoof(202 + (uint)step, pitches[step % 4], step % 2 == 0 ? 1 : 0.8), t + jitter.Range(-0.015, 0.015));
        for (var t = 0.1; t < 2.2; t += 0.6)
            Signal.MixInto(clip, Voices.Bell(1760, 0.6, 0.18, Voices.SmallBell), t, 0.35);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A delman: a brisker trot in "clip-clop" pairs and a bright little jingle.</summary>
    public static float[] Delman()
    {
        var clip = new float[Signal.Samples(2.6)];
        var jitter = new Noise(901);
        var step = 0u;
        for (var t = 0.05; t < 2.35; t += 0.4)
        {
            Signal.MixInto(clip, Parts.Hoof(902 + step++, 1500, 1), t + jitter.Range(-0.01, 0.01));
            Signal.MixInto(clip, Parts.Hoof(902 + step++, 1100, 0.75), t + 0.13 + jitter.Range(-0.01, 0.01));
        }
        foreach (var start in new[] { 0.2, 1.4 })
            for (var i = 0; i < 3; i++)
                Signal.MixInto(clip, Voices.Bell(2790 + 90 * i, 0.5, 0.12, Voices.SmallBell), start + i * 0.07, 0.3);
        return VehicleSounds.Finish(clip);
    }
}
