namespace Kendara.Game.Tests.Monkey;

/// <summary>
/// The monkey on every registered scene. In the suite each scene gets one seed and a short play;
/// a soak sets longer plays and more seeds through the environment (see docs/testing.md):
/// <c>KENDARA_MONKEY_SECONDS</c> (simulated seconds a play, default 60), <c>KENDARA_MONKEY_SEEDS</c>
/// (seeds a scene, default 1), <c>KENDARA_MONKEY_SCENE</c> and <c>KENDARA_MONKEY_SEED</c> to replay one.
/// </summary>
public sealed class MonkeyTests
{
    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var v) && v > 0 ? v : fallback;

    public static TheoryData<string> Scenes()
    {
        var only = Environment.GetEnvironmentVariable("KENDARA_MONKEY_SCENE");
        var data = new TheoryData<string>();
        foreach (var s in Monkey.Scenes())
            if (string.IsNullOrEmpty(only) || only == s) data.Add(s);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Monkey_plays_every_scene_without_a_fault(string scene)
    {
        var seconds = Setting("KENDARA_MONKEY_SECONDS", 60);
        var first = Setting("KENDARA_MONKEY_SEED", 1);
        var seeds = Setting("KENDARA_MONKEY_SEEDS", 1);
        for (var seed = first; seed < first + seeds; seed++)
            new Monkey(scene, seed).Play(seconds);
    }
}
