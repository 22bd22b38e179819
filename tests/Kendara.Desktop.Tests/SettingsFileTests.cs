/*
 * Checks how settings are layered: built-in defaults, then the shipped settings.json, then the
 * user's, and last the command line's choice on ads. Each test writes the files it needs into two
 * temporary folders, loads them through SettingsFile.Load and reads the merged dictionary. The
 * load's messages are collected in a list, so a test can also pin how many lines a problem logs.
 * xUnit builds a new instance for every case, so folders and list start empty each time.
 */
namespace Kendara.Desktop.Tests;

public class SettingsFileTests : IDisposable
{
    readonly string assets = Directory.CreateTempSubdirectory("kendara-assets-").FullName;
    readonly string data = Directory.CreateTempSubdirectory("kendara-data-").FullName;
    readonly List<string> log = new();

    public void Dispose()
    {
        Directory.Delete(assets, true);
        Directory.Delete(data, true);
    }

    [Fact]
    public void The_users_file_overrides_keys_of_the_shipped_file()
    {
        File.WriteAllText(Path.Combine(assets, "settings.json"), """{ "BannerAdUnitId": "shipped-banner", "Ads": "on", "PrivacyPolicyUrl": "https://example.org/p" }""");
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "Ads": "off", "Extra": 3 }""");
        // Ads is in both files, so the user's "off" wins; BannerAdUnitId is only in the shipped
        // one and survives. The JSON number 3 comes back as the text "3", and a key in neither
        // file can still be read.
        var s = SettingsFile.Load(assets, data, log.Add);
        Assert.Equal("shipped-banner", s["BannerAdUnitId"]);
        Assert.Equal("https://example.org/p", s["PrivacyPolicyUrl"]);
        Assert.Equal("off", s["Ads"]);
        Assert.Equal("3", s["Extra"]);
        Assert.Equal("", s["InterstitialAdUnitId"]);
        Assert.True(SettingsFile.AdsOff(s));
        Assert.Empty(log);
    }

    /// <summary>
    /// Three ways to be unusable: broken syntax, a root that is an array, and a known key holding
    /// an object. In each the shipped "on" must survive.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "Ads": { "nested": true } }""")]
    public void A_corrupt_file_keeps_the_settings_before_it_with_one_log_line(string content)
    {
        File.WriteAllText(Path.Combine(assets, "settings.json"), """{ "Ads": "on", "BannerAdUnitId": "b" }""");
        File.WriteAllText(Path.Combine(data, "settings.json"), content);
        var s = SettingsFile.Load(assets, data, log.Add);
        Assert.Equal("on", s["Ads"]);
        Assert.Equal("b", s["BannerAdUnitId"]);
        Assert.Single(log);
        Assert.Contains("could not be read", log[0]);
    }

    [Fact]
    public void Without_the_shipped_file_the_defaults_apply_with_one_log_line()
    {
        var s = SettingsFile.Load(assets, data, log.Add);
        Assert.Equal(SettingsFile.Defaults, s);
        // Both folders are empty here, yet one line is expected: a missing user's file is normal
        // and adds none.
        Assert.Single(log);
        Assert.False(SettingsFile.AdsOff(s));
    }

    [Theory]
    [InlineData("Ads", "off", true)]
    [InlineData("Ads", " OFF ", true)]
    [InlineData("Ads", "false", true)]
    [InlineData("Ads", "on", false)]
    [InlineData("Ads", "", false)]
    [InlineData("PartialFrames", "no", true)]
    [InlineData("PartialFrames", "on", false)]
    public void A_switch_setting_turns_its_feature_off(string key, string value, bool off)
    {
        // Only one key is present, so the other feature's check must also cope with its key being
        // absent.
        var settings = new Dictionary<string, string> { [key] = value };
        Func<IReadOnlyDictionary<string, string>, bool> ads = SettingsFile.AdsOff, partialFrames = SettingsFile.PartialFramesOff;
        var (own, other) = key == "Ads" ? (ads, partialFrames) : (partialFrames, ads);
        Assert.Equal(off, own(settings));
        // Each key turns off only its own feature.
        Assert.False(other(settings));
    }

    [Fact]
    public void The_repositorys_settings_file_is_complete()
    {
        var folder = Kendara.Engine.ManifestAssets.FindFolder(AppContext.BaseDirectory);
        Assert.NotNull(folder);
        // With null for the user's folder, nothing can fill a gap in the shipped file.
        var s = SettingsFile.Load(folder, null, log.Add);
        Assert.Empty(log);
        foreach (var key in SettingsFile.Defaults.Keys) Assert.False(string.IsNullOrEmpty(s[key]), key);
    }

    [Theory]
    [InlineData(new string[0], "parent", false)]
    [InlineData(new[] { "--ads" }, "on", false)]
    [InlineData(new[] { "--no-ads" }, "off", true)]
    public void A_fresh_install_leaves_the_test_ads_to_the_parent_corner_and_the_command_line_decides_a_run(string[] args, string ads, bool standInOff)
    {
        var folder = Kendara.Engine.ManifestAssets.FindFolder(AppContext.BaseDirectory);
        // The data folder is empty, so "parent" comes from the shipped file unless an argument
        // replaces it.
        var s = SettingsFile.WithAdsFrom(SettingsFile.Load(folder, data, log.Add), DesktopOptions.Parse(args, out _)!);
        Assert.Equal(ads, s["Ads"]);
        Assert.Equal(standInOff, SettingsFile.AdsOff(s));
    }
}
