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
        var words = Captions.Enabled && Root.instance is { } root && root ? root.NewestSpeech() : null;
        var show = !string.IsNullOrEmpty(words);
        if (strip != null && strip.activeSelf != show) strip.SetActive(show);
        if (show && label != null && label.text != words) label.text = words!;
    }
}
