using System.ComponentModel;
using System.Diagnostics;

namespace Kendara.AssetGen.Sounds.Speech;

/// <summary>The voice settings handed to espeak-ng.</summary>
public sealed record Voice(string Name, int Pitch, int WordsPerMinute);

public sealed class SpeechUnavailableException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Runs espeak-ng as a child process (arguments as a list, never through a shell) and reads the
/// WAV it writes to its standard output.
/// </summary>
public static class Espeak
{
    /// <summary>The program run; replaceable so that the missing-program path can be exercised.</summary>
    internal static string Executable { get; set; } = "espeak-ng";

    /// <summary>A friendly Indonesian voice: the female variant, a little higher and slower than espeak's defaults (50, 175).</summary>
    public static readonly Voice Friendly = new("id+f3", 62, 140);

    /// <summary>The English voice of the second language: British English with the same variant, pitch and pace.</summary>
    public static readonly Voice FriendlyEnglish = new("en-gb+f3", 62, 140);

    /// <summary>Throws <see cref="SpeechUnavailableException"/> unless espeak-ng runs and has the voice's language.</summary>
    public static void EnsureAvailable(Voice voice)
    {
        var voices = System.Text.Encoding.UTF8.GetString(Run(["--voices=" + voice.Name.Split('+')[0]]));
        if (!voices.Split('\n').Skip(1).Any(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1) == voice.Name.Split('+')[0]))
            throw new SpeechUnavailableException($"{Executable} has no voice for '{voice.Name}'; install the espeak-ng-data package with its language files.");
    }

    /// <summary>Speaks <paramref name="text"/> and returns the decoded WAV.</summary>
    public static WavData Speak(string text, Voice voice, int? wordsPerMinute = null)
    {
        string[] args =
        [
            "-v", voice.Name,
            "-p", voice.Pitch.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-s", (wordsPerMinute ?? voice.WordsPerMinute).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--stdout",
            text,
        ];
        return Wav.Read(Run(args));
    }

    static byte[] Run(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new SpeechUnavailableException($"{Executable} could not be started.");
        }
        catch (Win32Exception e)
        {
            throw new SpeechUnavailableException(
                $"{Executable} was not found. Speech clips are regenerated with it: install the Debian package 'espeak-ng' (the committed clips need nothing).", e);
        }

        using (process)
        {
            process.StandardInput.Close();
            var output = new MemoryStream();
            var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
            var errors = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            copy.Wait();
            if (process.ExitCode != 0)
                throw new SpeechUnavailableException($"{Executable} failed (exit {process.ExitCode}): {errors.Result.Trim()}");
            return output.ToArray();
        }
    }
}
