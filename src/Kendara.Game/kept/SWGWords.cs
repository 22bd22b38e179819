using ScrambledWordGame.Types;

namespace ScrambledWordGame;

/// <summary>Word source without hints: a plain list of words for the controller on its object.</summary>
public sealed class SWGWords : Behaviour
{
    public string[] words = Array.Empty<string>();

    protected override void Awake()
    {
        var game = GetComponent<SWGGameController>();
        if (game == null || words.Length == 0) return;
        game.wordsWithHints = words.Select(w => new WordWithHints(w)).ToArray();
    }
}
