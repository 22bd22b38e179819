/*
 * Checks the engine's static services against a headless app: Random, Application and Debug. Each
 * test boots an app first, because these calls act on the running one, and then reads the effect
 * from that app's logs, data folder or recording platform. No browser is opened and no process
 * ends.
 */
namespace Kendara.Engine.Tests.Core;

public class PlatformTests
{

    [Fact]
    public void Integer_ranges_exclude_the_upper_bound_and_float_ranges_stay_within_both()
    {
        using var app = Boot.Empty();
        var seen = new HashSet<int>();
        // With 3000 draws over three values, a missing value practically means a wrong range and
        // not bad luck.
        for (var i = 0; i < 3000; i++) seen.Add(Random.Range(0, 3));
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        // An empty range returns its bound and does not throw.
        Assert.Equal(5, Random.Range(5, 5));
        Assert.Equal(-4, Random.Range(-4, -3));

        float lo = float.MaxValue, hi = float.MinValue;
        for (var i = 0; i < 20_000; i++)
        {
            var f = Random.Range(0.1f, 0.3f);
            lo = MathF.Min(lo, f);
            hi = MathF.Max(hi, f);
            var v = Random.value;
            Assert.InRange(v, 0f, 1f);
        }
        // A stretch of 0.001 is 0.5% of the range's width of 0.2, so about 100 of the 20,000 draws
        // should fall near each end.
        Assert.InRange(lo, 0.1f, 0.101f);
        Assert.InRange(hi, 0.299f, 0.3f);
        Assert.Equal(2.5f, Random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void A_seed_replays_the_same_draws()
    {
        using var app = Boot.Empty();
        static int[] Draws() => Enumerable.Range(0, 50).Select(_ => Random.Range(0, 1000)).ToArray();
        Random.InitState(42);
        var first = Draws();
        Random.InitState(42);
        Assert.Equal(first, Draws());
        Random.InitState(43);
        Assert.NotEqual(first, Draws());

        // Two runs started with the same seed draw alike.
        int[] RunDraws()
        {
            // The run is disposed before the next one starts, so equal draws can only come from
            // the seed in the options.
            using var run = HeadlessApp.Start(new HeadlessOptions { Seed = 7, UseRepositoryAssets = false });
            return Draws();
        }
        Assert.Equal(RunDraws(), RunDraws());
    }

    /// <summary>
    /// An address passes when it is absolute, uses http or https in upper or lower case, names a
    /// host and has no control characters. A refusal does not throw; it leaves a warning in the
    /// log.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c&d=e;f", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("JavaScript://example.com/%0Aalert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("www.example.com", false)]
    [InlineData("privacy.html", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("data:text/html,<b>hi</b>", false)]
    [InlineData("http://", false)]
    [InlineData("http://example.com/\nrm -rf ~", false)]
    [InlineData("https://example.com/\u0000", false)]
    [InlineData("https://example.com/\u001b[31m", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OpenURL_passes_on_only_absolute_web_addresses(string? url, bool opened)
    {
        using var app = Boot.Empty();
        Application.OpenURL(url);
        if (opened)
        {
            Assert.Equal(new[] { url }, app.Platform.OpenedUrls);
        }
        else
        {
            Assert.Empty(app.Platform.OpenedUrls);
            Assert.Contains(app.Logs, l => l.StartsWith("warning: Refused to open"));
        }
    }

    [Fact]
    public void Log_lines_go_to_the_log_file_in_the_data_folder_and_quit_reaches_the_platform()
    {
        using var app = Boot.Empty();
        Debug.Log("hello");
        Debug.LogWarning("careful");
        Debug.Log(null);

        // Only the last three lines are compared, as starting the app may have logged lines of its
        // own.
        Assert.Equal(new[] { "hello", "warning: careful", "Null" }, app.Logs.TakeLast(3));
        var path = Path.Combine(app.DataDirectory, Logger.FileName);
        // The running app may still hold the log file open for writing, so the reader has to share
        // write access.
        using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        {
            var text = reader.ReadToEnd();
            Assert.Contains(" hello", text);
            Assert.Contains(" warning: careful", text);
        }

        Application.Quit();
        Assert.True(app.Runtime.QuitRequested);
        Assert.True(app.Platform.QuitCalled);
    }
}
