using ScrambledWordGame.Types;

namespace ScrambledWordGame;

/// <summary>Word source: hands its entries with hints, and its hint settings, to the controller on its object.</summary>
public sealed class SWGWordsWithHints : Behaviour
{
    public bool showHintAtStart;
    public float hintBonusLoss = 0.5f;
    public WordWithHints[] wordsWithHints = Array.Empty<WordWithHints>();

    /// <summary>Sets whether the hints show at once; hints that cannot be withheld cost nothing.</summary>
    public void SetShowHintAtStart(bool value)
    {
        showHintAtStart = value;
        if (value) hintBonusLoss = 1;
    }

    protected override void Awake()
    {
        var game = GetComponent<SWGGameController>();
        if (game == null) return;
        game.showHintAtStart = showHintAtStart;
        game.hintBonusLoss = hintBonusLoss;
        game.wordsWithHints = wordsWithHints;
    }
}
