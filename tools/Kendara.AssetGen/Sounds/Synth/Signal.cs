namespace Kendara.AssetGen.Sounds.Synth;

public static class Audio
{
    /// <summary>Every clip of the game is mono at this rate.</summary>
    public const int SampleRate = 22050;
}

/// <summary>Buffers of samples (−1..1) and the mixing and level operations on them.</summary>
public static class Signal
{
    public static int Samples(double seconds) => (int)Math.Round(seconds * Audio.SampleRate);

    public static double Time(int sample) => (double)sample / Audio.SampleRate;

    /// <summary>Renders <paramref name="seconds"/> of sound, calling <paramref name="at"/> once per sample in order with the time.</summary>
    public static float[] Render(double seconds, Func<double, double> at)
    {
        var buffer = new float[Samples(seconds)];
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (float)at(Time(i));
        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from <paramref name="atSeconds"/> on; what falls past the end is dropped.</summary>
    public static void MixInto(float[] target, float[] source, double atSeconds, double gain = 1)
    {
        var offset = Samples(atSeconds);
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j >= 0 && j < target.Length)
                target[j] += (float)(source[i] * gain);
        }
    }

    /// <summary>A new buffer as long as the longest input, the sum of all inputs.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var result = new float[parts.Max(p => p.Length)];
        foreach (var p in parts)
            MixInto(result, p, 0);
        return result;
    }

    public static double Peak(ReadOnlySpan<float> s)
    {
        double peak = 0;
        foreach (var v in s)
            peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0)
            return 0;
        double sum = 0;
        foreach (var v in s)
            sum += (double)v * v;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// RMS after a 200 Hz high-pass: a rough loudness that, unlike plain RMS, does not count the
    /// deep rumble of engines and horns that small speakers hardly play.
    /// </summary>
    public static double Loudness(ReadOnlySpan<float> s)
    {
        var filter = Biquad.HighPass(200);
        double sum = 0;
        foreach (var v in s)
        {
            var y = filter.Process(v);
            sum += y * y;
        }
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    public static double ToDb(double level) => 20 * Math.Log10(Math.Max(level, 1e-12));
    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static void Scale(float[] s, double gain)
    {
        for (var i = 0; i < s.Length; i++)
            s[i] = (float)(s[i] * gain);
    }

    /// <summary>Scales to a <see cref="Loudness"/> level, or less if that would push the peak above <paramref name="maxPeakDb"/>.</summary>
    public static void NormalizeLoudness(float[] s, double loudnessDb, double maxPeakDb)
    {
        var rms = Loudness(s);
        var peak = Peak(s);
        if (rms <= 0 || peak <= 0)
            return;
        Scale(s, Math.Min(FromDb(loudnessDb) / rms, FromDb(maxPeakDb) / peak));
    }

    public static void NormalizePeak(float[] s, double peakDb)
    {
        var peak = Peak(s);
        if (peak > 0)
            Scale(s, FromDb(peakDb) / peak);
    }

    /// <summary>Linear fades at both ends, so a clip starts and stops without a click.</summary>
    public static void FadeEdges(float[] s, double fadeIn, double fadeOut)
    {
        var n = Math.Min(Samples(fadeIn), s.Length);
        for (var i = 0; i < n; i++)
            s[i] *= (float)i / n;
        n = Math.Min(Samples(fadeOut), s.Length);
        for (var i = 0; i < n; i++)
            s[s.Length - 1 - i] *= (float)i / n;
    }
}
