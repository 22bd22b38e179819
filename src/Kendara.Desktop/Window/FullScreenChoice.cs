using System.Text.Json;
using Kendara.Engine;

namespace Kendara.Desktop.Window;

/// <summary>
/// Whether the player last left the window full screen, kept in the data folder's window.json
/// so the next start opens the same way. A missing or unreadable file means a window.
/// </summary>
public sealed class FullScreenChoice
{
    public const string FileName = "window.json";
    const string Key = "fullScreen";

    readonly string path;
    readonly Action<string> log;

    public FullScreenChoice(string dataDirectory, Action<string> log)
    {
        path = Path.Combine(dataDirectory, FileName);
        this.log = log;
        Wanted = Read();
    }

    /// <summary>Whether the window is to be full screen (as read at start, then as last kept).</summary>
    public bool Wanted { get; private set; }

    /// <summary>Keeps the window's state for the next start (written at once: a toggle is rare).</summary>
    public void Keep(bool fullScreen)
    {
        Wanted = fullScreen;
        var folder = Path.GetDirectoryName(path)!;
        var tmp = path + ".tmp";
        try
        {
            DataFolder.Create(folder);
            using (var stream = new FileStream(tmp, DataFolder.PrivateFile(FileMode.Create, FileAccess.Write, FileShare.None)))
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                writer.WriteBoolean(Key, fullScreen);
                writer.WriteEndObject();
            }
            File.Move(tmp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"window: could not keep the full-screen choice in {path} ({e.Message})");
        }
    }

    bool Read()
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(Key, out var value) && value.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"window: {path} could not be read ({e.Message}); opening as a window");
            return false;
        }
    }
}
