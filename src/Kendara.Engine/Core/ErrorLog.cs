namespace Kendara.Engine;

/// <summary>
/// Errors caught from game code, bounded: the first full trace of each call site is logged and
/// kept, repeats are only counted, with a summary line at 10, 100, 1,000 and every 10,000
/// repeats. At most <see cref="MaxSites"/> traces are held; errors from further sites are
/// counted and logged in one line each, without their trace.
/// </summary>
public sealed class ErrorLog
{
    public const int MaxSites = 100;

    sealed class Site
    {
        public required string text;
        public int count;
    }

    readonly Logger log;
    readonly Dictionary<string, Site> sites = new(StringComparer.Ordinal);
    readonly List<string> kept = new();

    public ErrorLog(Logger log) => this.log = log;

    /// <summary>The first full report of each call site, oldest first.</summary>
    public IReadOnlyList<string> Kept => kept;

    /// <summary>Every error caught this run, repeats included.</summary>
    public int Count { get; private set; }

    /// <summary>The most recent error, in its short form (where, type and message).</summary>
    public string? Last { get; private set; }

    /// <summary>How many times errors of the call site that reported this text were caught.</summary>
    public int CountOf(string keptText) => sites.Values.FirstOrDefault(s => s.text == keptText)?.count ?? 0;

    public void Add(Exception e, string where)
    {
        Count++;
        var shortText = $"{where}: {e.GetType().FullName}: {e.Message}";
        Last = shortText;
        var key = where + "\n" + e.GetType().FullName + "\n" + FirstFrame(e);
        if (sites.TryGetValue(key, out var site))
        {
            site.count++;
            if (site.count is 10 or 100 or 1000 || site.count % 10_000 == 0)
                log.Error($"{shortText} (repeated: {site.count} times so far)");
            return;
        }
        if (sites.Count >= MaxSites)
        {
            // The table is full: no more traces are held, but each new site is still told once.
            if (sites.Count == MaxSites) log.Error($"more than {MaxSites} different errors; further ones are logged without their trace");
            sites[key] = new Site { text = shortText, count = 1 };
            log.Error(shortText);
            return;
        }
        var text = $"{where}: {e}";
        sites[key] = new Site { text = text, count = 1 };
        kept.Add(text);
        log.Error(text);
    }

    static string FirstFrame(Exception e)
    {
        var trace = e.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        var end = trace.IndexOf('\n');
        return end < 0 ? trace : trace[..end];
    }
}
