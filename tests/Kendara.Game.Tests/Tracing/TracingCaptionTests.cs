namespace Kendara.Game.Tests.Tracing;

/// <summary>The name the speak button says on the tracing screen is captioned like every other speech, in the game's language.</summary>
public sealed class TracingCaptionTests
{
    [Theory]
    [InlineData("huruf", 2, Language.Indonesian, "huruf C", "ce")]
    [InlineData("huruf", 2, Language.English, "en huruf C", "cee")]
    [InlineData("angka", 3, Language.Indonesian, "angka 3", "tiga")]
    [InlineData("angka", 3, Language.English, "en angka 3", "three")]
    public void The_speak_button_s_name_shows_its_caption_while_it_plays(string kind, int id, int bahasa, string clip, string words)
    {
        using var app = GameApp.Start("PilihPermainan");
        GameApp.Root.noBahasa = bahasa;
        TracingChild.OpenShape(kind, id, app);
        var strip = app.Get("SceneFader/Captions");
        // The name said as the shape comes ends, and its caption goes with it.
        app.WaitUntil(() => !strip.activeSelf, 2, "the name said on opening to end");

        // The name keeps the tracing voice's own volume (turned down here to tell it from Root's players).
        var voice = AudioSources.instance!.Voice!;
        voice.volume = 0.5f;
        var mark = app.SoundMark();
        app.TapPath("Canvas/Speak");
        app.Step();
        Assert.True(strip.activeSelf, "no caption while the name plays");
        Assert.Equal(words, app.TextOf("SceneFader/Captions/Text"));
        // Said once, at the voice's volume.
        var played = Assert.Single(app.Sounds.Skip(mark), e => e.Kind == AudioEventKind.Play && e.Clip == clip);
        Assert.Equal(0.5f, played.Volume);

        app.WaitUntil(() => !strip.activeSelf, 2, "the caption to go when the name ends");
        Assert.False(voice.isPlaying);
    }
}
