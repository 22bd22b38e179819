using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kendara.Engine;

/// <summary>
/// The preference store: typed values (int, float, string) under string keys, kept in one JSON
/// file. The frame only takes a snapshot; a writer thread puts it on disk (a temporary file,
/// flushed, renamed over the old one, then the folder flushed), so an interruption leaves either
/// the old or the new file whole and no frame waits for the disk. Entries that cannot be read are
/// dropped one by one (the damaged file is kept aside); a file that is not a store at all, or is
/// far larger than any store, is set aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>A file above this size is no store of ours: it is set aside unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>Longer strings are refused, so the store stays far below <see cref="MaxFileBytes"/>.</summary>
    public const int MaxStringLength = 16 * 1024;

    /// <summary>How long quitting waits for the last save.</summary>
    static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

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
    readonly PreferenceWriter<KeyValuePair<string, Entry>[]>? writer;
    bool dirty;
    bool failing;
    bool tooLarge;

    /// <summary>Runs between writing the temporary file and the rename, on the writer's thread; tests use it to interrupt a save.</summary>
    internal Action? BeforeReplace { get; set; }

    public PreferenceStore(string? path, Logger log)
    {
        this.path = path;
        this.log = log;
        Load();
        if (path != null) writer = new PreferenceWriter<KeyValuePair<string, Entry>[]>(Write);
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

    public void SetString(string key, string value)
    {
        value ??= "";
        if (value.Length > MaxStringLength || key.Length > MaxStringLength)
        {
            log.Warning($"Preference '{Shorten(key)}' not stored: {value.Length} characters is more than the {MaxStringLength} a value may have");
            return;
        }
        Set(key, new Entry(Kind.String, 0, 0, value));
    }

    static string Shorten(string key) => key.Length <= 40 ? key : key[..40] + "…";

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

    /// <summary>Hands changes since the last save to the writer (the frame loop calls this each frame).</summary>
    public void SaveIfDirty()
    {
        if (dirty) Save();
    }

    /// <summary>Saves pending changes and waits until they are on disk (quitting, tests).</summary>
    public void Flush()
    {
        if (dirty) Save();
        writer?.WaitUntilWritten(QuitWait);
    }

    /// <summary>Hands a copy of the entries to the writer; encoding and the disk write happen off the frame.</summary>
    public void Save()
    {
        dirty = false;
        writer?.Submit(entries.ToArray());
    }

    /// <summary>
    /// Writes one snapshot, on the writer's thread: a temporary file beside the real one, flushed
    /// to disk, renamed over it, and the folder flushed so the rename itself is on disk. Only the
    /// first failure of a run of them is logged.
    /// </summary>
    bool Write(KeyValuePair<string, Entry>[] entriesToWrite)
    {
        var tmp = path + ".tmp";
        try
        {
            var snapshot = Serialize(entriesToWrite);
            if (snapshot.Length > MaxFileBytes)
            {
                // Out of reach with the string limit, but a store too large to read back is never written.
                if (!tooLarge) log.Warning($"Preferences not saved: {snapshot.Length} bytes is more than the {MaxFileBytes} a store may have");
                tooLarge = true;
                return true;
            }
            tooLarge = false;
            var dir = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) DataFolder.Create(dir);
            File.Delete(tmp);
            using (var fs = new FileStream(tmp, DataFolder.PrivateFile(FileMode.CreateNew, FileAccess.Write, FileShare.None)))
            {
                fs.Write(snapshot);
                fs.Flush(true);
            }
            BeforeReplace?.Invoke();
            File.Move(tmp, path!, true);
            if (!string.IsNullOrEmpty(dir)) DataFolder.Sync(dir);
            if (failing) log.Info("Preferences saved again");
            failing = false;
            return true;
        }
        catch (Exception e)
        {
            if (!failing) log.Warning($"Preferences could not be saved to {path}: {e.Message}");
            failing = true;
            return false;
        }
    }

    /// <summary>Writes what is pending and stops the writer.</summary>
    public void Dispose()
    {
        if (dirty) Save();
        writer?.Dispose();
    }

    static byte[] Serialize(KeyValuePair<string, Entry>[] entries)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            foreach (var (key, e) in entries)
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
        var dropped = new List<string>();
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxFileBytes)
                throw new FormatException($"{info.Length} bytes is far more than a store holds");
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (ReadEntry(p.Value) is { } entry) entries[p.Name] = entry;
                else dropped.Add(p.Name);
            }
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the game starts with an empty store rather than not at all.
            entries.Clear();
            SetAside($"unreadable ({e.Message})", "starting fresh");
            return;
        }
        if (dropped.Count == 0) return;
        SetAside($"damaged: {dropped.Count} {(dropped.Count == 1 ? "entry" : "entries")} could not be read ({string.Join(", ", dropped.Select(d => $"'{Shorten(d)}'"))})",
            $"keeping the other {entries.Count}");
        // The clean entries go back into a fresh file at the next save.
        dirty = entries.Count > 0;
    }

    /// <summary>One entry, or null when it is not a single value of a known type.</summary>
    static Entry? ReadEntry(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) return null;
        using var fields = value.EnumerateObject();
        if (!fields.MoveNext()) return null;
        var v = fields.Current;
        if (fields.MoveNext()) return null;
        switch (v.Name)
        {
            case "int" when v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetInt32(out var i):
                return new Entry(Kind.Int, i, 0, null);
            case "float" when v.Value.ValueKind == JsonValueKind.String
                && float.TryParse(v.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                return new Entry(Kind.Float, 0, f, null);
            case "string" when v.Value.ValueKind == JsonValueKind.String:
                return new Entry(Kind.String, 0, 0, v.Value.GetString() ?? "");
            default:
                return null;
        }
    }

    /// <summary>Moves the file to a new "corrupt" name beside it; an earlier copy is never overwritten.</summary>
    void SetAside(string why, string then)
    {
        var stamp = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            for (var n = 0; ; n++)
            {
                var aside = n == 0 ? stamp : $"{stamp}-{n}";
                if (File.Exists(aside) || Directory.Exists(aside)) continue;
                try
                {
                    if (Directory.Exists(path)) Directory.Move(path!, aside);
                    else File.Move(path!, aside, false);
                }
                catch (IOException) when ((File.Exists(aside) || Directory.Exists(aside)) && n < 1000)
                {
                    continue;
                }
                log.Warning($"Preferences file was {why}; moved aside to {System.IO.Path.GetFileName(aside)} and {then}");
                return;
            }
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file was {why} and could not be moved aside: {moveError.Message}");
        }
    }
}
