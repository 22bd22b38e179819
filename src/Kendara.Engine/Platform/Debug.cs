namespace Kendara.Engine;

/// <summary>Diagnostic lines of the game: to the console and the log file.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(static (l, t) => l.Info(t), Text(message), false);
    public static void LogWarning(object? message) => Write(static (l, t) => l.Warning(t), Text(message), true);
    public static void LogError(object? message) => Write(static (l, t) => l.Error(t), Text(message), true);

    static string Text(object? message) => message?.ToString() ?? "Null";

    public static void LogException(Exception e)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt != null) rt.CatchError(e, "exception");
        else Console.Error.WriteLine(e);
    }

    /// <summary>To the runtime's log, or straight to the console when no runtime is running.</summary>
    static void Write(Action<Logger, string> write, string text, bool warning)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt != null) write(rt.Log, text);
        else (warning ? Console.Error : Console.Out).WriteLine(text);
    }
}
