namespace Kendara.Game;

/// <summary>
/// Shows the words of the speech that is playing in a strip above the bottom of the screen:
/// the most recently started of Root's speaking players wins.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    public GameObject? strip;
    public Text? label;

    protected override void LateUpdate()
    {
        string? words = null;
        if (Captions.Enabled && Root.instance is { } root && root)
        {
            AudioSource? newest = null;
            foreach (var p in root.SpeakingPlayers())
                if (newest == null || p.time < newest.time) newest = p;
            words = newest?.clip?.words;
        }
        var show = !string.IsNullOrEmpty(words);
        if (strip != null && strip.activeSelf != show) strip.SetActive(show);
        if (show && label != null && label.text != words) label.text = words!;
    }
}
