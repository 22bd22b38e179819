/*
 * Checks how the command line becomes options: each mistake gives null and one exact message, and
 * good input gives filled-in values or defaults. It also holds the help text to the code, by
 * collecting the environment switches through reflection and looking for each in the usage text.
 */
using Kendara.Desktop;

namespace Kendara.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// A following option is not taken as a value, so "--scene --mute" lacks its scene name, while
    /// "-1" after --after is read as a number and then fails the range. A missing seed is quoted as
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number, not 'abc'")]
    [InlineData(new[] { "--seed" }, "--seed needs a whole number, not ''")]
    [InlineData(new[] { "--scene" }, "--scene needs a scene name")]
    [InlineData(new[] { "--scene", "--mute" }, "--scene needs a scene name")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "-1" }, "--after needs a number of seconds between 0 and 3600, not '-1'")]
    [InlineData(new[] { "--after", "2" }, "--after only goes with --screenshot")]
    [InlineData(new[] { "scene" }, "unknown option 'scene'")]
    [InlineData(new[] { "--ads", "--no-ads" }, "--ads and --no-ads contradict each other")]
    public void Mistakes_are_reported(string[] args, string message)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    /// <summary>Every environment variable the host reads to change how it draws is one of its public constants, and --help names each.</summary>
    [Fact]
    public void Help_lists_every_switch_of_the_environment()
    {
        // IsLiteral comes first because GetRawConstantValue throws on a field that is not a
        // constant. Enum members are literals too, but their raw values are numbers, so the string
        // test drops them.
        var switches = typeof(DesktopHost).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.GetRawConstantValue() is string value && value.StartsWith("KENDARA_", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        // Without this, an empty list would let the loop below pass having checked nothing.
        Assert.NotEmpty(switches);
        foreach (var name in switches) Assert.Contains(name + "=", DesktopOptions.Usage);
        Assert.Contains("--whole-frames", DesktopOptions.Usage);
        Assert.Contains("\"PartialFrames\"", DesktopOptions.Usage);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The negative seed shows that a leading dash does not turn a number into an option.
        var o = DesktopOptions.Parse(new[] { "--scene", "Showcase", "--seed", "-42", "--data-dir", "d", "--no-ads", "--mute", "--screenshot", "s.png", "--after", "2.5" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("Showcase", o.Scene);
        Assert.Equal(-42, o.Seed);
        // Relative paths come back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("d"), o.DataDirectory);
        Assert.True(o.NoAds);
        Assert.True(o.Mute);
        Assert.Equal(Path.GetFullPath("s.png"), o.ScreenshotFile);
        // 2.5 seconds at 60 frames a second.
        Assert.Equal(150, o.ScreenshotFrames);
        Assert.False(o.Help);
    }

    /// <summary>
    /// Part frames round up, with one frame as the least: 1.001 s is 60.06 frames and gives 61,
    /// 0.01 s is 0.6 and gives 1, and 0 s still gives 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.01, 1)]
    [InlineData(0, 1)]
    [InlineData(1.001, 61)]
    public void Screenshot_frames_cover_the_time_at_sixty_a_second(double after, int frames)
    {
        // The invariant culture keeps the decimal point a point on machines whose locale writes a
        // comma.
        var o = DesktopOptions.Parse(new[] { "--screenshot", "x.png", "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture) }, out _);
        Assert.Equal(frames, o!.ScreenshotFrames);
    }

    [Fact]
    public void Defaults_use_the_xdg_data_folder()
    {
        var o = DesktopOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Null(o.Scene);
        Assert.Null(o.Seed);
        Assert.Null(o.ScreenshotFile);
        Assert.False(o.Ads || o.NoAds || o.Mute || o.Help);
        // Parse is given no lookup here, so the expectation follows the real variable; unset,
        // empty or relative, it falls back to the profile folder.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var expected = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "kendara")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "kendara");
        Assert.Equal(expected, o.DataDirectory);
    }
}
