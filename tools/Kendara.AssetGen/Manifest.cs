using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kendara.AssetGen;

/// <summary>
/// assets/manifest.json: one array per section ("pictures", "sprites", "sounds"). Each generator
/// replaces only its own sections, so pictures and sounds can be regenerated independently.
/// Entries are sorted by key and written with a fixed layout, so the file is deterministic.
/// </summary>
public static class Manifest
{
    public const string FileName = "manifest.json";

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Replaces the named sections with the given entries (each a JSON object with a "key").</summary>
    public static void WriteSections(string assetsFolder, IReadOnlyDictionary<string, IEnumerable<JsonObject>> sections)
    {
        var path = Path.Combine(assetsFolder, FileName);
        var root = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? new JsonObject() : new JsonObject();
        foreach (var (name, entries) in sections)
        {
            var array = new JsonArray();
            foreach (var e in entries.OrderBy(e => (string?)e["key"], StringComparer.Ordinal))
                array.Add(e);
            root[name] = array;
        }
        var ordered = new JsonObject();
        foreach (var key in root.Select(p => p.Key).OrderBy(k => k, StringComparer.Ordinal).ToList())
        {
            var value = root[key];
            root.Remove(key);
            ordered[key] = value;
        }
        Directory.CreateDirectory(assetsFolder);
        File.WriteAllText(path, ordered.ToJsonString(Options).Replace("\r\n", "\n") + "\n");
    }
}
