using System.Globalization;

namespace Kendara.Engine;

/// <summary>Diagnostic lines to the console and to kendara.log in the data folder; the last lines are kept in memory.</summary>
public sealed class Logger : IDisposable
{
    public const string FileName = "kendara.log";

    /// <summary>A log file past this size at start-up is renamed to kendara.log.1 and a new one begun.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>How many recent lines <see cref="Lines"/> keeps.</summary>
    public const int MaxLines = 10_000;

    readonly StreamWriter? file;
    readonly bool console;

    public Logger(string? dataDirectory, bool console)
    {
        this.console = console;
        if (dataDirectory == null) return;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var path = System.IO.Path.Combine(dataDirectory, FileName);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxFileBytes) File.Move(path, path + ".1", true);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (console) Console.Error.WriteLine($"log file unavailable: {e.Message}");
        }
    }

    /// <summary>The most recent lines of this run (up to <see cref="MaxLines"/>), oldest first; tests read it.</summary>
    public List<string> Lines { get; } = new();

    public void Info(string text) => Write("info", text);
    public void Warning(string text) => Write("warning", text);
    public void Error(string text) => Write("error", text);

    void Write(string level, string text)
    {
        var line = level == "info" ? text : $"{level}: {text}";
        // Dropping the older half at once keeps the trimming cheap.
        if (Lines.Count >= MaxLines) Lines.RemoveRange(0, MaxLines / 2);
        Lines.Add(line);
        if (console) (level == "info" ? Console.Out : Console.Error).WriteLine(line);
        try
        {
            file?.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {line}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk or a closed log must not take the game down with it.
        }
    }

    public void Dispose() => file?.Dispose();
}
