namespace Kendara.Game;

/// <summary>
/// The words the tracing screen shows, by the game's language (<see cref="Root.noBahasa"/>:
/// 1 Indonesian, 2 English).
/// </summary>
public static class TracingTexts
{
    /// <summary>
    /// The instruction above the shape: "Tulis huruf A" / "Tulis angka 3" in Indonesian, "Write
    /// the letter 'A'" in English. <paramref name="shapeLabel"/> is the scene's kind of shape
    /// ("Letter", "Number").
    /// </summary>
    public static string Instruction(string shapeLabel, string title, int bahasa)
    {
        if (bahasa == 2) return "Write the " + shapeLabel.ToLowerInvariant() + " '" + title + "'";
        var kind = shapeLabel switch
        {
            "Letter" => "huruf ",
            "Number" => "angka ",
            _ => "",
        };
        return "Tulis " + kind + title;
    }
}
