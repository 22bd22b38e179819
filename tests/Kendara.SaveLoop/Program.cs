// Saves the preference store in a loop until it is killed, for the crash test of the store:
// each round sets values that belong together (SaveRound.Values), so whoever reads the file
// after a kill can tell whether it holds one whole round. Usage: Kendara.SaveLoop DATA-FOLDER
using Kendara.Engine;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Kendara.SaveLoop DATA-FOLDER");
    return 2;
}
var log = new Logger(args[0], console: false);
var store = new PreferenceStore(Path.Combine(args[0], PreferenceStore.FileName), log);
var round = store.GetInt("round");
void SaveNext()
{
    round++;
    foreach (var (key, value) in SaveRound.Values(round)) store.SetString(key, value);
    store.SetInt("round", round);
    store.Save();
}
// The first round is on disk before the kills may start, so every run gets as far as saving.
SaveNext();
store.Flush();
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    SaveNext();
    if (round % 16 == 0) Thread.Sleep(1);
}

/// <summary>The values of one round of saving; their sizes change with the round so files differ in length.</summary>
public static class SaveRound
{
    public static IEnumerable<(string key, string value)> Values(int round)
    {
        for (var k = 0; k < 8; k++) yield return ($"key{k}", $"{round}:{k}:" + new string((char)('a' + k), (round * 7 + k * 13) % 400));
    }
}
