namespace ScrambledWordGame.Types;

/// <summary>One entry of the Atur Huruf word list.</summary>
public sealed class WordWithHints
{
    /// <summary>A single word, or words separated by single spaces; emptied once the entry has been played.</summary>
    public string word = "";
    /// <summary>Text hint; may be empty.</summary>
    public string textHint = "";
    /// <summary>Picture hint: a catalogue sprite named by its picture key; may be absent.</summary>
    public Sprite? imageHint;
    /// <summary>The clip that speaks the word; without one, the picture hint's vehicle name is spoken.</summary>
    public AudioClip? spokenWord;

    public WordWithHints() { }

    public WordWithHints(string word, string textHint = "", Sprite? imageHint = null)
    {
        this.word = word;
        this.textHint = textHint;
        this.imageHint = imageHint;
    }
}
