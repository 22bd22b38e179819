namespace Kendara.Game.Tests.Games;

/// <summary>Tebak Suara shows on screen when the vehicle's sound is playing, for a child with the volume down.</summary>
public sealed class SoundCueTests
{
    static bool WavesShown(HeadlessApp app) => app.IsVisible(app.Get("Canvas/Question/SoundCue/Wave1"));

    static bool VehicleSoundStarted(HeadlessApp app, int mark) =>
        app.PlayedSince(mark).Any(c => c.StartsWith("suara pic", StringComparison.Ordinal));

    [Fact]
    public void The_waves_ripple_while_the_vehicle_sound_plays_and_only_then()
    {
        using var app = QuizChild.OpenFromHub(Quiz.TebakSuara);
        var mark = app.SoundMark();
        // The spoken instruction comes first: no waves yet.
        app.WaitUntil(() => app.PlayedSince(0).Contains("tebak suara"), 3, "the instruction");
        Assert.False(WavesShown(app));

        app.WaitUntil(() => VehicleSoundStarted(app, mark), 3, "the vehicle's sound");
        app.Step();
        Assert.True(WavesShown(app));
        // They move while they show.
        var before = app.Component<Image>("Canvas/Question/SoundCue/Wave2").color.a;
        app.RunFor(0.2);
        Assert.NotEqual(before, app.Component<Image>("Canvas/Question/SoundCue/Wave2").color.a);

        app.WaitUntil(() => !WavesShown(app), 15, "the waves to stop with the sound");
        Assert.False(GameApp.Root.SuaraObjekPlaying);

        // The speaker asks again: the waves come back with the sound.
        mark = app.SoundMark();
        app.TapPath("Canvas/Question/Speaker");
        app.WaitUntil(() => VehicleSoundStarted(app, mark), 3, "the vehicle's sound again");
        app.Step();
        Assert.True(WavesShown(app));
    }
}
