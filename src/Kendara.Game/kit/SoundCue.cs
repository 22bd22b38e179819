namespace Kendara.Game.Scenes;

/// <summary>
/// Waves beside a speaker that ripple outwards while a sound is playing, so a child sees that
/// something is to be heard even with the volume down. The waves say nothing of what is heard.
/// </summary>
public sealed class SoundCue : Behaviour
{
    /// <summary>Whether the sound is playing now.</summary>
    public Func<bool>? playing;
    /// <summary>The waves, nearest to the speaker first; shown only while the sound plays.</summary>
    public Image[] waves = Array.Empty<Image>();

    /// <summary>Seconds for one ripple from the first wave to the last.</summary>
    public const float Period = 0.9f;

    float t;

    /// <summary>Builds three waves to the right of <paramref name="at"/> (a point in <paramref name="parent"/>).</summary>
    public static SoundCue Build(RectTransform parent, Vector2 at, Func<bool> playing)
    {
        var holder = Ui.Rect(parent, "SoundCue", at, new Vector2(220, 200), Pin.Left);
        var cue = holder.gameObject.AddComponent<SoundCue>();
        cue.playing = playing;
        cue.waves = Enumerable.Range(0, 3)
            .Select(i => Ui.Image(holder, "Wave" + (i + 1), "sound_wave", new Vector2(20 + i * 62, 0), new Vector2(50, 100) * (1 + 0.4f * i), Pin.Left))
            .ToArray();
        cue.Show(false);
        return cue;
    }

    protected override void Update()
    {
        var on = playing?.Invoke() ?? false;
        Show(on);
        if (!on)
        {
            t = 0;
            return;
        }
        t += Time.deltaTime;
        for (var i = 0; i < waves.Length; i++)
        {
            // Each wave brightens in turn and fades again, so the ripple travels away from the speaker.
            var phase = Mathf.Repeat(t / Period - i / (float)waves.Length, 1);
            var glow = 0.35f + 0.65f * Mathf.Sin(phase * Mathf.PI);
            waves[i].color = Color.white.WithAlpha(glow);
            var s = 0.9f + 0.15f * Mathf.Sin(phase * Mathf.PI);
            waves[i].rectTransform.localScale = new Vector3(s, s, 1);
        }
    }

    void Show(bool on)
    {
        foreach (var w in waves)
            if (w.gameObject.activeSelf != on) w.gameObject.SetActive(on);
    }
}
