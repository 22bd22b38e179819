using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The picking games: a spoken question, four candidate pictures of which one is the vehicle
/// asked for, a tap to answer. Each load of the scene builds level <c>Root.tingkat</c> from
/// Root's picture order; a game names its instruction, what it plays after it, its question
/// text and what a right answer does.
/// </summary>
public abstract class PictureQuizController : GameShell
{
    /// <summary>Question text.</summary>
    public Text? soalShow;
    /// <summary>The catalogue pictures, taken from Root on start.</summary>
    public Sprite[] jawabanGambar = Array.Empty<Sprite>();
    /// <summary>The four answer buttons, each showing one candidate picture.</summary>
    public Button[] klikObject = Array.Empty<Button>();
    List<Sprite> kepinganGambar = new();
    string jawabanBenar = "";
    bool adaSuaraPertanyaan;

    /// <summary>Picture key of this level's answer.</summary>
    public string JawabanBenar => jawabanBenar;

    /// <summary>The spoken instruction that opens the question ("tebak nama" …).</summary>
    protected abstract string Instruction { get; }
    /// <summary>Seconds from the instruction to the answer's own sound.</summary>
    protected abstract float AnswerDelay { get; }
    /// <summary>The answer's own sound after the instruction: its name, its engine …</summary>
    protected abstract void PlayAnswer(string pictureKey);
    /// <summary>The question shown in the banner, once the answer of the level is known.</summary>
    protected abstract string QuestionText(int catalogueIndex);
    /// <summary>What a tap on the right picture does, after the level's answer has been checked.</summary>
    protected abstract void RightAnswer(Button picture);

    /// <summary>First thing on start, before the level is built.</summary>
    protected virtual void BeforeLevel() { }
    /// <summary>Last thing on start, once the pictures are on the buttons.</summary>
    protected virtual void AfterLevel() { }

    protected override void Start()
    {
        BeforeLevel();
        R.stopSfx();
        ShowLabels();
        jawabanGambar = R.GambarIntro;
        kepinganGambar = new List<Sprite>();
        var i = PictureOrder()[R.tingkat];
        foreach (var k in PictureCandidates.For(i)) kepinganGambar.Add(jawabanGambar[k]);
        jawabanBenar = VehicleCatalogue.PictureKey(i);
        StartCoroutine(PlayQuestionSounds());
        if (soalShow != null) soalShow.text = QuestionText(i);
        Shuffle.InPlace(kepinganGambar);
        for (var b = 0; b < 4 && b < klikObject.Length; b++)
        {
            var img = klikObject[b].GetComponent<Image>();
            if (img != null) img.sprite = kepinganGambar[b];
        }
        AfterLevel();
    }

    /// <summary>The instruction, then the answer's sound; one run at a time.</summary>
    IEnumerator PlayQuestionSounds()
    {
        if (adaSuaraPertanyaan) yield break;
        adaSuaraPertanyaan = true;
        R.playSfx(Instruction);
        yield return new WaitForSeconds(AnswerDelay);
        PlayAnswer(jawabanBenar);
        yield return new WaitForSeconds(0.5f);
        adaSuaraPertanyaan = false;
    }

    /// <summary>Speaker next to the question: the question sounds again, unless they are still running.</summary>
    public void TombolSpeakerQuestion()
    {
        if (!adaSuaraPertanyaan) StartCoroutine(PlayQuestionSounds());
    }

    /// <summary>An answer button, passing itself.</summary>
    public void TombolPress(Button btn)
    {
        if (btn.GetComponent<Image>()?.sprite?.name != jawabanBenar)
        {
            R.playSfx("salah");
            TambahKesalahan();
            return;
        }
        RightAnswer(btn);
    }
}
