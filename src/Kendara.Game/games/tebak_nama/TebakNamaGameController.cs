namespace Kendara.Game;

/// <summary>
/// Tebak Nama: the child hears and reads a vehicle's name and taps its picture among four.
/// </summary>
public sealed class TebakNamaGameController : PictureQuizController
{
    public override GameSettings Settings => GameSettings.TebakNama;

    protected override string Instruction => "tebak nama";
    protected override float AnswerDelay => 1.2f;
    protected override void PlayAnswer(string pictureKey) => R.playNamaObjek(pictureKey);
    protected override string QuestionText(int catalogueIndex) => Texts.Format("tebakNama.question", R.kumpulanNamaNama[catalogueIndex]);
    protected override void AfterLevel() => R.showBannerAd();

    protected override void RightAnswer(Button picture)
    {
        R.playSfx("button");
        LevelSolved();
    }
}
