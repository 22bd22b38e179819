using System.Diagnostics;
using System.Text.Json;
using Kendara.Game;

namespace Kendara.Desktop.Tests;

/// <summary>
/// A release as a new player meets it: started with nothing but the executable in a fresh
/// profile, on the display with xdotool. <c>KENDARA_RELEASE</c> names the executable (a
/// Kendara.exe runs under Wine, in the fresh prefix WINEPREFIX names); .ci/run sets it for the
/// Windows folder, the Linux folder and the installed Debian package in turn, and leaves these
/// tests out of the ordinary run.
/// </summary>
[Collection(nameof(ScreenToItself))]
[Trait("Category", "Release")]
public sealed class ReleaseTests : IDisposable
{
    public const string Variable = "KENDARA_RELEASE";

    static readonly string? Executable = Environment.GetEnvironmentVariable(Variable);
    static bool UnderWine => Executable?.EndsWith(".exe", StringComparison.OrdinalIgnoreCase) == true;

    readonly string home = Directory.CreateTempSubdirectory("kendara-release-").FullName;

    public void Dispose()
    {
        // Wine's own services outlive the game in its prefix: end them (they are this test's).
        if (UnderWine) Process.Start("wineserver", ["-k"])?.WaitForExit(30_000);
        Directory.Delete(home, true);
    }

    /// <summary>How to start the release with these arguments, in this test's fresh profile.</summary>
    ProcessStartInfo Start(params string[] args)
    {
        Assert.True(File.Exists(Executable), $"{Variable} names {Executable}, which is not there");
        var start = new ProcessStartInfo(UnderWine ? "wine" : Executable!)
        {
            UseShellExecute = false,
            // Wine needs a standard input it can open, which a test runner may lack.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // A player's environment: none of the test runner's .NET settings, which a release
        // (its own runtime inside) must not pick up.
        var keep = new[] { "PATH", "HOME", "USER", "LANG", "DISPLAY", "XAUTHORITY", "XDG_RUNTIME_DIR", "WINEPREFIX" };
        var environment = keep.Select(k => (k, v: Environment.GetEnvironmentVariable(k))).Where(e => e.v != null).ToArray();
        start.Environment.Clear();
        foreach (var (k, v) in environment) start.Environment[k] = v;
        if (UnderWine)
        {
            start.ArgumentList.Add(Executable!);
            start.Environment["WINEDEBUG"] = "-all";
        }
        else start.Environment["XDG_DATA_HOME"] = home;
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Where the release is to keep the player's progress: AppData under Wine, the XDG data folder on Linux.</summary>
    string DataFolder()
    {
        if (!UnderWine) return Path.Combine(home, "kendara");
        var prefix = Environment.GetEnvironmentVariable("WINEPREFIX");
        Assert.False(string.IsNullOrEmpty(prefix), "WINEPREFIX must name the fresh Wine prefix (.ci/run makes one)");
        return Path.Combine(prefix, "drive_c", "users", Environment.UserName, "AppData", "Roaming", "Kendara");
    }

    static Vector2 PointOf(string scene, string path)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = scene });
        return app.ScreenPointOf(app.Get(path));
    }

    /// <summary>
    /// Clicks until <paramref name="done"/>, three times at most, for a button that may still
    /// be flying in. Every click is pressed and let go between two frames, which a host reading
    /// the button once a frame never sees, so even one that works proves such clicks are heard.
    /// </summary>
    static void ClickUntil(LiveHost host, Vector2 point, Func<bool> done, string what)
    {
        // Under Wine the first click after a scene change is now and then not taken; the next is.
        for (var i = 0; i < 3 && !done(); i++)
        {
            host.InstantClick(point, raise: !UnderWine);
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!done() && DateTime.UtcNow < until && !host.HasExited) Thread.Sleep(50);
        }
        Assert.True(done(), $"{what} never happened: {host.Output}");
    }

    /// <summary>Whether the host printed exactly this line (Windows ends its lines with a carriage return too).</summary>
    static Func<bool> Line(LiveHost host, string line) => () => host.Output.Split('\n').Any(l => l.TrimEnd('\r') == line);

    [ReleaseFact]
    public void A_new_player_agrees_plays_and_closes_the_window()
    {
        var data = DataFolder();
        Assert.False(Directory.Exists(data), $"{data} is there before the first start: the profile is not fresh");
        var agree = PointOf(SceneNames.Mulai, "Canvas/GDPR/Card/Agree");
        var flag = PointOf(SceneNames.Menu, "Canvas/FirstBox/Card/Indonesia");
        var play = PointOf(SceneNames.Menu, "Canvas/MenuBox/Permainan");
        var tile = PointOf(SceneNames.PilihPermainan, "Tebak Nama");
        var prefs = Path.Combine(data, PreferenceStore.FileName);

        using var host = new LiveHost(Start("--mute", "--no-ads"));
        // The consent and the menu never hold still (their clouds drift): their buttons are
        // clicked again while nothing happened.
        host.WaitFor("scene: " + SceneNames.Mulai, 120);
        host.Window();
        Assert.DoesNotContain("reading the mouse button once a frame", host.Output);
        ClickUntil(host, agree, Line(host, "scene: " + SceneNames.Menu), "the consent's Setuju");
        ClickUntil(host, flag, () => File.Exists(prefs) && File.ReadAllText(prefs).Contains(Language.Key), "choosing the language");
        ClickUntil(host, play, Line(host, "scene: " + SceneNames.PilihPermainan), "Permainan");
        host.WaitForIdle(SceneNames.PilihPermainan, 30);
        ClickUntil(host, tile, Line(host, "scene: " + SceneNames.GameTebakNama), "opening Tebak Nama from the hub");

        // Alt held down until the game is gone, as a hand does: the frame that sees F4 sees Alt.
        LiveHost.Xdotool("keydown", "alt");
        try
        {
            LiveHost.Xdotool("key", "F4");
            Assert.Equal(0, host.WaitForExit(30));
        }
        finally
        {
            LiveHost.Xdotool("keyup", "alt");
        }

        using var stored = JsonDocument.Parse(File.ReadAllBytes(prefs));
        Assert.True(stored.RootElement.TryGetProperty("GDPR", out _), File.ReadAllText(prefs));
        var log = File.ReadAllText(Path.Combine(data, Logger.FileName));
        Assert.DoesNotContain("error: ", log);
        Assert.DoesNotContain("Unhandled exception", host.Output);
    }

    [ReleaseFact]
    public void Help_names_the_data_folder()
    {
        using var host = new LiveHost(Start("--help"));
        Assert.Equal(0, host.WaitForExit(60));
        Assert.Contains("--data-dir DIR", host.Output);
        Assert.Contains(@"%APPDATA%\Kendara", host.Output);
    }
}

/// <summary>A test of a release build: skipped, with the reason, unless <see cref="ReleaseTests.Variable"/> names one.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ReleaseTests.Variable))
            ? $"release test: set {ReleaseTests.Variable} to a release's executable (.ci/run does, after ./publish.sh)"
            : WindowFactAttribute.SkipReason(["xdotool"]);
    }
}
