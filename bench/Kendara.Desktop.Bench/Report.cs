namespace Kendara.Desktop.Bench;

/// <summary>
/// Result lines, marked so that the parent process can tell them from the game's own log
/// lines (which also go to the console) and print only them.
/// </summary>
public static class Report
{
    public const string Mark = "bench| ";

    public static void Line(string text) => Console.WriteLine(Mark + text);
}
