using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kendara.Engine;

/// <summary>
/// The preference store: typed values (int, float, string) under string keys, kept in one JSON
/// file. A save writes a temporary file, flushes it to disk and renames it over the old one, so
/// an interruption leaves either the old or the new file whole. A file that cannot be read is
/// moved aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    enum Kind
    {
        Int,
        Float,
        String,
    }

    readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Logger log;
    bool dirty;
    bool failing;
    int framesUntilRetry;

    /// <summary>Frames the frame loop waits after a failed save before trying again.</summary>
    const int RetryFrames = 120;

    /// <summary>Runs between writing the temporary file and the rename; tests use it to interrupt a save.</summary>
    internal Action? BeforeReplace { get; set; }

    public PreferenceStore(string? path, Logger log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string? FilePath => path;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    void Set(string key, Entry e)
    {
        if (entries.TryGetValue(key, out var old) && old == e) return;
        entries[key] = e;
        dirty = true;
    }

    public void DeleteKey(string key) => dirty |= entries.Remove(key);

    /// <summary>Deletes every entry whose key starts with the prefix (compared exactly); returns how many went.</summary>
    public int DeleteKeysStartingWith(string prefix)
    {
        var gone = entries.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        foreach (var k in gone) entries.Remove(k);
        dirty |= gone.Count > 0;
        return gone.Count;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        dirty = true;
    }

    /// <summary>Saves if anything changed since the last save (the frame loop calls this each frame).</summary>
    public void SaveIfDirty()
    {
        if (!dirty) return;
        if (framesUntilRetry > 0)
        {
            framesUntilRetry--;
            return;
        }
        Save();
    }

    /// <summary>Saves pending changes now, whatever the retry wait (at shutdown).</summary>
    internal void Flush()
    {
        if (dirty) Save();
    }

    /// <summary>
    /// Writes the store: a temporary file beside the real one, flushed to disk, then renamed over
    /// it. A failed save keeps the changes pending and the frame loop tries again a little later;
    /// only the first failure of a run of them is logged.
    /// </summary>
    public void Save()
    {
        if (path == null)
        {
            dirty = false;
            return;
        }
        var tmp = path + ".tmp";
        try
        {
            if (System.IO.Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Serialize());
                fs.Flush(true);
            }
            BeforeReplace?.Invoke();
            File.Move(tmp, path, true);
            dirty = false;
            failing = false;
            framesUntilRetry = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            framesUntilRetry = RetryFrames;
            if (!failing) log.Warning($"Preferences could not be saved to {path}: {e.Message}");
            failing = true;
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int:
                        w.WriteNumber("int", e.Int);
                        break;
                    case Kind.Float:
                        w.WriteString("float", e.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("string", e.Text);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        if (path == null) return;
        // A temporary file is what an interrupted save leaves; the real file is still whole.
        try
        {
            File.Delete(path + ".tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove an unfinished preferences save: {e.Message}");
        }
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var v = p.Value.EnumerateObject().Single();
                entries[p.Name] = v.Name switch
                {
                    "int" => new Entry(Kind.Int, v.Value.GetInt32(), 0, null),
                    "float" => new Entry(Kind.Float, 0, float.Parse(v.Value.GetString() ?? throw new FormatException("a float without a value"), CultureInfo.InvariantCulture), null),
                    "string" => new Entry(Kind.String, 0, 0, v.Value.GetString() ?? ""),
                    _ => throw new FormatException($"unknown value type '{v.Name}'"),
                };
            }
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the game starts with an empty store rather than not at all.
            entries.Clear();
            SetAside(e);
        }
    }

    void SetAside(Exception why)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path!, aside);
            else File.Move(path!, aside, true);
            log.Warning($"Preferences file was unreadable ({why.Message}); moved aside to {System.IO.Path.GetFileName(aside)} and starting fresh");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file was unreadable ({why.Message}) and could not be moved aside: {moveError.Message}");
        }
    }
}
