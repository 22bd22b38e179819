using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds.Speech;

/// <summary>
/// Turns raw synthesised speech into a game clip: mono at the game's rate, silence trimmed from
/// both ends, and every clip brought to the same loudness with its peaks kept under −1 dBFS.
/// </summary>
public static class SpeechProcessing
{
    /// <summary>The loudness all speech is brought to.</summary>
    public const double TargetRmsDb = -20;
    /// <summary>Peaks above this are rounded off softly...</summary>
    const double KneeDb = -4;
    /// <summary>...so that none reaches this.</summary>
    public const double CeilingDb = -1.5;

    public static float[] Process(WavData raw)
    {
        var mono = Resample(raw.ToMono(), raw.SampleRate, Audio.SampleRate);
        var trimmed = Trim(mono);
        Normalize(trimmed);
        return trimmed;
    }

    /// <summary>Band-limited resampling with a Hann-windowed sinc (a copy when the rates match).</summary>
    public static float[] Resample(float[] input, int fromRate, int toRate)
    {
        if (fromRate == toRate)
            return (float[])input.Clone();
        const int halfTaps = 16;
        var ratio = (double)toRate / fromRate;
        var cutoff = Math.Min(1.0, ratio) * 0.95;
        var output = new float[(int)Math.Floor(input.Length * ratio)];
        for (var i = 0; i < output.Length; i++)
        {
            var centre = i / ratio;
            var first = (int)Math.Floor(centre) - halfTaps + 1;
            double sum = 0, weights = 0;
            for (var j = first; j < first + 2 * halfTaps; j++)
            {
                var x = j - centre;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / halfTaps);
                var sinc = x == 0 ? 1 : Math.Sin(Math.PI * cutoff * x) / (Math.PI * cutoff * x);
                var w = cutoff * sinc * window;
                weights += w;
                if (j >= 0 && j < input.Length)
                    sum += input[j] * w;
            }
            output[i] = (float)(weights != 0 ? sum / weights : 0);
        }
        return output;
    }

    /// <summary>
    /// Cuts leading and trailing silence: keeps from a little before the first 5 ms window louder than
    /// 45 dB under the clip's peak to a little after the last, with short fades at both ends.
    /// </summary>
    public static float[] Trim(float[] s)
    {
        var window = Signal.Samples(0.005);
        var threshold = Signal.Peak(s) * Signal.FromDb(-45);
        int? first = null, last = null;
        for (var start = 0; start + window <= s.Length; start += window)
        {
            if (Signal.Rms(s.AsSpan(start, window)) <= threshold)
                continue;
            first ??= start;
            last = start + window;
        }
        if (first is null || last is null)
            return [];
        var from = Math.Max(0, first.Value - Signal.Samples(0.01));
        var to = Math.Min(s.Length, last.Value + Signal.Samples(0.02));
        var trimmed = s[from..to];
        Signal.FadeEdges(trimmed, 0.005, 0.01);
        return trimmed;
    }

    /// <summary>Brings the clip to <see cref="TargetRmsDb"/>, rounding off any peak above the knee so none passes the ceiling.</summary>
    public static void Normalize(float[] s)
    {
        var rms = Signal.Rms(s);
        if (rms <= 0)
            return;
        Signal.Scale(s, Signal.FromDb(TargetRmsDb) / rms);
        var knee = Signal.FromDb(KneeDb);
        var room = Signal.FromDb(CeilingDb) - knee;
        for (var i = 0; i < s.Length; i++)
        {
            var a = Math.Abs(s[i]);
            if (a > knee)
                s[i] = (float)(Math.Sign(s[i]) * (knee + room * Math.Tanh((a - knee) / room)));
        }
    }
}
