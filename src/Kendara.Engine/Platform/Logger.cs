using System.Globalization;

namespace Kendara.Engine;

/// <summary>
/// Diagnostic lines to the console and to kendara.log in the data folder; the last lines are kept
/// in memory. The file is rotated by size, at start-up and whenever it grows past the limit
/// during a run, so a run full of errors cannot fill the disk. Safe to call from the save writer's
/// thread as well as the frame's.
/// </summary>
public sealed class Logger : IDisposable
{
    public const string FileName = "kendara.log";

    /// <summary>A log file past this size is renamed to kendara.log.1 (replacing the older one) and a new one begun.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>How many recent lines <see cref="Lines"/> keeps.</summary>
    public const int MaxLines = 10_000;

    readonly object gate = new();
    readonly string? path;
    StreamWriter? file;
    long fileBytes;
    readonly bool console;
    readonly List<string> lines = new();

    public Logger(string? dataDirectory, bool console)
    {
        this.console = console;
        if (dataDirectory == null) return;
        try
        {
            DataFolder.Create(dataDirectory);
            path = System.IO.Path.Combine(dataDirectory, FileName);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxFileBytes) File.Move(path, path + ".1", true);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (console) Console.Error.WriteLine($"log file unavailable: {e.Message}");
        }
    }

    void Open()
    {
        var stream = new FileStream(path!, DataFolder.PrivateFile(FileMode.Append, FileAccess.Write, FileShare.Read));
        // A log kept from an earlier version may have been made readable by everyone.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, DataFolder.FileMode);
        fileBytes = stream.Length;
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>The most recent lines of this run (up to <see cref="MaxLines"/>), oldest first; tests read it.</summary>
    public List<string> Lines
    {
        get
        {
            lock (gate) return new List<string>(lines);
        }
    }

    /// <summary>The log file's path, when there is one.</summary>
    public string? FilePath => path;

    public void Info(string text) => Write("info", text);
    public void Warning(string text) => Write("warning", text);
    public void Error(string text) => Write("error", text);

    void Write(string level, string text)
    {
        var line = level == "info" ? text : $"{level}: {text}";
        lock (gate)
        {
            // Dropping the older half at once keeps the trimming cheap.
            if (lines.Count >= MaxLines) lines.RemoveRange(0, MaxLines / 2);
            lines.Add(line);
            if (console) (level == "info" ? Console.Out : Console.Error).WriteLine(line);
            if (file == null) return;
            try
            {
                var stamped = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {line}";
                if (fileBytes + stamped.Length > MaxFileBytes && fileBytes > 0) Rotate();
                file?.WriteLine(stamped);
                fileBytes += System.Text.Encoding.UTF8.GetByteCount(stamped) + 1;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // A full disk or a closed log must not take the game down with it.
            }
        }
    }

    void Rotate()
    {
        file!.Dispose();
        file = null;
        File.Move(path!, path + ".1", true);
        Open();
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
