using System.Globalization;

namespace Kendara.Engine;

/// <summary>Diagnostic lines to the console and to kendara.log in the data folder; the last lines are kept in memory.</summary>
public sealed class Logger : IDisposable
{
    public const string FileName = "kendara.log";
    readonly StreamWriter? file;
    readonly bool console;

    public Logger(string? dataDirectory, bool console)
    {
        this.console = console;
        if (dataDirectory == null) return;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            file = new StreamWriter(System.IO.Path.Combine(dataDirectory, FileName), append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (console) Console.Error.WriteLine($"log file unavailable: {e.Message}");
        }
    }

    /// <summary>Every line written this run, in order (tests read it).</summary>
    public List<string> Lines { get; } = new();

    public void Info(string text) => Write("info", text);
    public void Warning(string text) => Write("warning", text);
    public void Error(string text) => Write("error", text);

    void Write(string level, string text)
    {
        var line = level == "info" ? text : $"{level}: {text}";
        Lines.Add(line);
        if (console) (level == "info" ? Console.Out : Console.Error).WriteLine(line);
        file?.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {line}");
    }

    public void Dispose() => file?.Dispose();
}
