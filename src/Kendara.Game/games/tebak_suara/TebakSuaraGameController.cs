namespace Kendara.Game;

/// <summary>
/// Tebak Suara: the child hears a vehicle's sound and taps the vehicle among four pictures; the
/// right picture and its frame vanish and a balloon takes their place.
/// </summary>
public sealed class TebakSuaraGameController : PictureQuizController
{
    /// <summary>A cover over the play area, lifted on start.</summary>
    public GameObject? Penutup;
    /// <summary>The balloon shown where the right picture was.</summary>
    public GameObject? Balon;
    /// <summary>The frame behind each answer button, in the same order.</summary>
    public GameObject[] box = Array.Empty<GameObject>();

    public override GameSettings Settings => GameSettings.TebakSuara;

    protected override string Instruction => "tebak suara";
    protected override float AnswerDelay => 2;
    protected override void PlayAnswer(string pictureKey) => R.playSuaraObjek(pictureKey);
    protected override string QuestionText(int catalogueIndex) => Texts.Get("tebakSuara.question");

    protected override void BeforeLevel()
    {
        R.showBannerAd();
        Penutup?.SetActive(false);
    }

    protected override void RightAnswer(Button btn)
    {
        R.playSfx("korek");
        R.kebenaran++;
        LevelSolved();

        if (Balon != null) Balon.transform.position = btn.transform.position;
        if (btn.GetComponent<Image>() is { } image)
        {
            var vanished = image.color.WithAlpha(0);
            image.color = vanished;
            var k = Array.IndexOf(klikObject, btn);
            if (k >= 0 && k < box.Length && box[k].GetComponent<Image>() is { } frame) frame.color = vanished;
        }
        Balon?.SetActive(true);
    }
}
