/*
 * Checks AudioSource by stepping a headless run and comparing isPlaying with the sound events that
 * the app records. Each test boots its run first, then makes its own speaker through Source().
 * Frames last 1/60 s, so the 0.5 s horn plays for 30 frames. A sound that ends by itself records
 * no event, so Stop events count only sounds that were cut short.
 */
namespace Kendara.Engine.Tests.Core;

public class AudioTests
{
    readonly AudioClip horn = new("horn", 0.5f);
    readonly AudioClip bell = new("bell", 1f);

    AudioSource Source() => new GameObject("Speaker").AddComponent<AudioSource>();

    static string Heard(HeadlessApp app) => string.Join(" ", app.Sounds.Select(e => $"{e.Kind}:{e.Clip}@{Math.Round(e.Time * 60)}"));

    [Fact]
    public void Play_lasts_the_clips_length_and_a_second_play_restarts_it()
    {
        using var app = Boot.Empty();
        var s = Source();
        s.clip = horn;
        s.Play();
        Assert.True(s.isPlaying);
        app.Step(29);
        Assert.True(s.isPlaying);
        app.Step();
        Assert.False(s.isPlaying);

        // Starts at frame 31. The next Play comes 15 frames later, at 46, and the clip must then
        // last a full 30 frames again, not the 15 that were left.
        s.Play();
        app.Step(15);
        s.Play();
        app.Step(29);
        Assert.True(s.isPlaying);
        app.Step();
        Assert.False(s.isPlaying);
        s.Stop();
        // The first play ended by itself, the second was cut off by the third; nothing is stopped twice.
        Assert.Equal("Play:horn@1 Play:horn@31 Stop:horn@46 Play:horn@46", Heard(app));
    }

    [Fact]
    public void One_shots_overlap_without_touching_the_clip_and_Stop_silences_both()
    {
        using var app = Boot.Empty();
        var s = Source();
        s.clip = bell;
        s.Play();
        s.PlayOneShot(horn);
        s.PlayOneShot(horn, 0.5f);
        Assert.True(s.isPlaying);
        Assert.Equal(3, app.Sounds.Count(e => e.Kind == AudioEventKind.Play));
        Assert.Equal(0.5f, app.Sounds[^1].Volume);

        s.Stop();
        Assert.False(s.isPlaying);
        // One Stop for the looped-over clip voice and one for each one-shot, so a single call ends
        // three overlapping sounds.
        Assert.Equal(3, app.Sounds.Count(e => e.Kind == AudioEventKind.Stop));

        // A one-shot that has finished is not stopped again.
        s.PlayOneShot(horn);
        app.RunFor(1);
        s.Stop();
        Assert.Equal(3, app.Sounds.Count(e => e.Kind == AudioEventKind.Stop));
    }

    [Fact]
    public void Volume_is_clamped_mute_silences_and_a_looping_clip_keeps_playing()
    {
        using var app = Boot.Empty();
        var s = Source();
        s.clip = horn;
        s.volume = 3;
        Assert.Equal(1, s.volume);
        s.volume = -1;
        Assert.Equal(0, s.volume);
        s.volume = 0.6f;
        s.loop = true;
        s.Play();
        // Five seconds is ten lengths of the horn, yet Single() below demands one Play event:
        // looping does not record a new one per round.
        app.RunFor(5);
        Assert.True(s.isPlaying);
        var play = app.Sounds.Single();
        Assert.True(play.Loop);
        Assert.Equal(0.6f, play.Volume);

        s.mute = true;
        // A muted one-shot is still recorded, only with volume 0.
        s.PlayOneShot(bell);
        Assert.Equal(0f, app.Sounds[^1].Volume);
    }

    [Fact]
    public void A_disabled_or_inactive_source_plays_nothing_and_disabling_stops_it()
    {
        using var app = Boot.Empty();
        var s = Source();
        s.clip = horn;
        s.loop = true;
        s.Play();
        s.enabled = false;
        Assert.False(s.isPlaying);
        Assert.Equal(AudioEventKind.Stop, app.Sounds[^1].Kind);
        s.Play();
        s.PlayOneShot(bell);
        // Enabling the source again does not resume the loop or replay the calls refused
        // meanwhile, so the count stays at one Play and one Stop.
        s.enabled = true;
        s.gameObject.SetActive(false);
        s.Play();
        Assert.Equal(2, app.Sounds.Count);

        // Play on awake plays whenever the source becomes active.
        s.playOnAwake = true;
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.Equal(3, app.Sounds.Count);
    }
}
