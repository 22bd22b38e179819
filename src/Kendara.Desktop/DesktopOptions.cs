/*
 * Turns the command line into a settings object whose values are fixed once it is built. Parse
 * walks the arguments once from left to right, gathers what it finds in locals and gives up at the
 * first mistake. Only after the walk does it check options against each other, so their order on
 * the command line does not matter. It reads and checks but prints nothing: a mistake comes back
 * as null with a message, and a request for help as a flag.
 */
using System.Globalization;

namespace Kendara.Desktop;

/// <summary>The command line of the desktop host, parsed.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Kept in step by hand with the switch in Parse: a new option needs a line here, a case there
    /// and a property. The closing quotes set the margin stripped from each line, so text indented
    /// less than they are does not compile.
    /// </summary>
    public const string Usage = """
        Usage: Kendara [options]
          --scene NAME          start in the scene NAME instead of the start-up scene
          --seed N              seed the random numbers (a whole number) so a run repeats
          --data-dir DIR        keep preferences and the log in DIR (default: on Windows
                                %APPDATA%\Kendara, on macOS ~/Library/Application
                                Support/Kendara, on Linux $XDG_DATA_HOME/kendara or
                                ~/.local/share/kendara)
          --ads                 show the test ad placements in this run (a fresh
                                install shows none until the parent corner's switch
                                turns them on)
          --no-ads              show no test ad placements in this run, whatever the
                                parent corner's switch says
          --mute                play no sound
          --screenshot FILE     run for --after seconds at exactly 60 frames a second,
                                save the last frame to FILE as PNG and exit
          --after SECONDS       how long to run before the screenshot (default 1)
          --whole-frames        redraw the whole window for every frame drawn, not
                                only where the picture changed
          --help                print this text and exit

        Environment:
          KENDARA_FRAME_CANVAS=1  redraw frames that change in places on a canvas copied
                                  to the window, even where the window keeps its frame
          KENDARA_DRAW_HIDDEN=1   draw what opaque pictures hide too (frames must look
                                  the same either way)
          KENDARA_FRAME_CHECK=1   compare every frame redrawn in places with it drawn
                                  whole and log where they differ (slow)
          XDG_DATA_HOME           where the default data folder is made

        Settings (settings.json in the data folder):
          "PartialFrames": "off"  as --whole-frames, for a graphics driver that shows
                                  frames redrawn in places wrongly
          "Ads": "parent"         leave the test ad placements to the parent corner's
                                  switch, off until it is turned on (the default);
                                  "on" or "off" decide instead
        """;

    /// <summary>
    /// Null when not given. Parse only refuses a blank name; it does not check that the scene
    /// exists.
    /// </summary>
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    /// <summary>
    /// The initializer runs on every construction, even when Parse then sets another folder.
    /// </summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();
    /// <summary>The test ad placements show in this run, whatever the parent corner's switch says.</summary>
    public bool Ads { get; init; }
    /// <summary>No test ad placements in this run, whatever the parent corner's switch says.</summary>
    public bool NoAds { get; init; }
    public bool Mute { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>
    /// ScreenshotFrames rounds this up to whole frames: 1 gives 60, 1.01 gives 61 (from 60.6), and
    /// 0 still gives 1.
    /// </summary>
    public double After { get; init; } = 1;
    public bool Help { get; init; }
    /// <summary>Every frame drawn is drawn whole, never only where it changed (also when <see cref="Uncapped"/>).</summary>
    public bool WholeFrames { get; init; }
    /// <summary>No frame cap and no vsync, with the stepped clock (benchmarks; not a command-line option).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Frames run before a screenshot: every frame is exactly 1/60 s.</summary>
    public int ScreenshotFrames => Math.Max(1, (int)Math.Ceiling(After * 60 - 1e-6));

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Doubles as the loop's stop signal: a case that fails only sets it, and the check after
        // the switch returns.
        error = null;
        string? scene = null, dataDir = null, screenshot = null;
        int? seed = null;
        // Nullable so that an explicit "--after 1" can be told from no --after at all, which the
        // check against --screenshot needs.
        double? after = null;
        bool ads = false, noAds = false, mute = false, help = false, whole = false;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index on, so the value is not read again as an option. An
            // argument starting with "--" is left in place and null returned: "--scene --mute"
            // reports a missing name. A single dash passes, so "--seed -5" works.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--scene":
                    scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) error = "--scene needs a scene name";
                    break;
                case "--seed":
                    var s = Value();
                    // A missing value (null), a fraction or a number beyond the int range, such as
                    // 2147483648, fails here.
                    if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) seed = n;
                    else error = $"--seed needs a whole number, not '{s}'";
                    break;
                case "--data-dir":
                    dataDir = Value();
                    if (string.IsNullOrWhiteSpace(dataDir)) error = "--data-dir needs a folder";
                    break;
                case "--screenshot":
                    screenshot = Value();
                    if (string.IsNullOrWhiteSpace(screenshot)) error = "--screenshot needs a file name";
                    break;
                case "--after":
                    var a = Value();
                    // The invariant culture makes "1.5" read the same on every system, and "1,5"
                    // is refused. The range test also turns away NaN, for which both comparisons
                    // are false, and infinity.
                    if (double.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var sec) && sec >= 0 && sec <= 3600) after = sec;
                    else error = $"--after needs a number of seconds between 0 and 3600, not '{a}'";
                    break;
                case "--ads":
                    ads = true;
                    break;
                case "--no-ads":
                    noAds = true;
                    break;
                case "--mute":
                    mute = true;
                    break;
                case "--whole-frames":
                    whole = true;
                    break;
                case "--help" or "-h":
                    // Does not end the parsing, so a mistake after --help still returns null.
                    help = true;
                    break;
                default:
                    // Also reached by bare words, other casing ("--Mute") and the joined form
                    // "--seed=5".
                    error = $"unknown option '{arg}'";
                    break;
            }
            // Stopping here keeps a later mistake from overwriting the first message.
            if (error != null) return null;
        }
        if (ads && noAds)
        {
            error = "--ads and --no-ads contradict each other";
            return null;
        }
        if (after != null && screenshot == null)
        {
            error = "--after only goes with --screenshot";
            return null;
        }
        // A folder that does not exist yet passes, since only an existing file makes this true.
        if (dataDir != null && File.Exists(Path.GetFullPath(dataDir)))
        {
            // Nothing could be saved there, and every save would only warn about it.
            error = $"--data-dir needs a folder, but '{dataDir}' is a file";
            return null;
        }

        // A repeated option keeps its last value. Relative paths become absolute here, so a later
        // change of working directory cannot move them. The fallback for After repeats the
        // property's default; change both together.
        return new DesktopOptions
        {
            Scene = scene,
            Seed = seed,
            DataDirectory = dataDir != null ? Path.GetFullPath(dataDir) : DefaultDataDirectory(),
            Ads = ads,
            NoAds = noAds,
            Mute = mute,
            ScreenshotFile = screenshot != null ? Path.GetFullPath(screenshot) : null,
            After = after ?? 1,
            Help = help,
            WholeFrames = whole,
        };
    }

    /// <summary>The system's own data folder for the game, for this user (see <see cref="DataFolders"/>).</summary>
    public static string DefaultDataDirectory() => DataFolders.Default();
}
