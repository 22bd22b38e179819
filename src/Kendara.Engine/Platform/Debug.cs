namespace Kendara.Engine;

/// <summary>Diagnostic lines of the game: to the console and the log file.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(l => l.Info(message?.ToString() ?? "Null"));
    public static void LogWarning(object? message) => Write(l => l.Warning(message?.ToString() ?? "Null"));
    public static void LogError(object? message) => Write(l => l.Error(message?.ToString() ?? "Null"));

    public static void LogException(Exception e)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt != null) rt.CatchError(e, "exception");
        else Console.Error.WriteLine(e);
    }

    static void Write(Action<Logger> write)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt != null) write(rt.Log);
    }
}
