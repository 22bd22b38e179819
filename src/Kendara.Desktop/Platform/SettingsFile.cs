using System.Text.Json;

namespace Kendara.Desktop.Platform;

/// <summary>
/// The deployment's settings: assets/settings.json, with keys overridden by a settings.json in
/// the data folder. Values are strings; a missing or corrupt file leaves the defaults.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>The values used when no file says otherwise.</summary>
    public static IReadOnlyDictionary<string, string> Defaults { get; } = new Dictionary<string, string>
    {
        ["BannerAdUnitId"] = "",
        ["InterstitialAdUnitId"] = "",
        ["PrivacyPolicyUrl"] = "",
        // The test placements are left to the parent corner's switch, which starts off: a desktop
        // game has no advertising network, so a fresh install shows none.
        [Kendara.Game.Root.AdsSetting] = Kendara.Game.Root.AdsByParent,
        ["PartialFrames"] = "on",
    };

    /// <summary>Reads the shipped file, then the user's; each problem is reported once through <paramref name="log"/>.</summary>
    public static Dictionary<string, string> Load(string? assetsFolder, string? dataDirectory, Action<string> log)
    {
        var settings = new Dictionary<string, string>(Defaults, StringComparer.Ordinal);
        if (assetsFolder != null) Merge(settings, Path.Combine(assetsFolder, FileName), required: true, log);
        else log("settings: no assets folder, using the default settings");
        if (dataDirectory != null) Merge(settings, Path.Combine(dataDirectory, FileName), required: false, log);
        return settings;
    }

    static void Merge(Dictionary<string, string> settings, string path, bool required, Action<string> log)
    {
        if (!File.Exists(path))
        {
            if (required) log($"settings: {path} is missing, using the default settings");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                read[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => throw new JsonException($"'{p.Name}' is not a plain value"),
                };
            }
            foreach (var (k, v) in read) settings[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"settings: {path} could not be read ({e.Message}), keeping the settings before it");
        }
    }

    /// <summary>True when the "Ads" setting switches the test placements off altogether.</summary>
    public static bool AdsOff(IReadOnlyDictionary<string, string> settings) => Off(settings, "Ads");

    /// <summary>
    /// True when the "PartialFrames" setting has every frame drawn whole, as --whole-frames
    /// does: for a machine whose graphics driver shows frames redrawn in places wrongly.
    /// </summary>
    public static bool PartialFramesOff(IReadOnlyDictionary<string, string> settings) => Off(settings, "PartialFrames");

    static bool Off(IReadOnlyDictionary<string, string> settings, string key) =>
        settings.TryGetValue(key, out var v) && v.Trim().ToLowerInvariant() is "off" or "false" or "no" or "0";

    /// <summary>The settings with the command line's say over the test placements for this run (--ads, --no-ads).</summary>
    public static Dictionary<string, string> WithAdsFrom(Dictionary<string, string> settings, DesktopOptions options)
    {
        if (options.Ads) settings[Kendara.Game.Root.AdsSetting] = "on";
        else if (options.NoAds) settings[Kendara.Game.Root.AdsSetting] = "off";
        return settings;
    }
}
