namespace Kendara.Game;

/// <summary>
/// The game selection hub. Opening it starts a fresh run; each button prepares the run
/// (picture order, kind of writing), counts a visit for the interstitial and fades to its scene.
/// </summary>
public sealed class GamesController : Behaviour
{
    static Root R => Root.instance!;

    protected override void Start()
    {
        R.stopSfx();
        if (R.rootMusik)
        {
            R.soundOn = true;
            R.PlayMusic(R.soundOn);
        }
        if (R.noBahasa == 1) R.playSfx("pilih permainan");
        else if (R.noBahasa == 2) R.playSfx("pilih permainan2");
        R.NormalizeVar();
        if (R.shapeManager != null && R.shapeManager) Destroy(R.shapeManager);
        R.hideBannerAd();
        R.InterAdsCounterShow();
    }

    protected override void Update() => R.AndroidBackPress(1);

    /// <summary>The common steps of a game button: click, extra step, fade, picture order, visit count.</summary>
    static void Open(string scene, int? randomKind, Action? extra = null)
    {
        R.playSfx("button");
        extra?.Invoke();
        SceneFader.instance!.LoadLevel(scene);
        if (randomKind is { } kind) R.RandomGenerator(kind);
        R.ChangeMusic(1);
        R.InterAdsCounterIncrease();
    }

    public void IntroPress() => Open(SceneNames.Intro, null);

    public void GameTebakSuaraPress() => Open(SceneNames.GameTebakSuara, 2, () =>
    {
        R.soundOn = false;
        R.PlayMusic(false);
    });

    public void Menulis1Press() => Open(SceneNames.PilihHurufBesar, 2, () => R.jenisMenulis = "huruf");
    public void Menulis2Press() => Open(SceneNames.PilihHurufKecil, 2, () => R.jenisMenulis = "angka");
    public void GameMencocokkanPress() => Open(SceneNames.GameMencocokkan, 2);
    public void GameMenjodohkanPress() => Open(SceneNames.GameMenjodohkan, 2);
    public void GameAcakKataPress() => Open(SceneNames.GameAcakKata, 2);
    public void GameMenghitungPress() => Open(SceneNames.GameMenghitung, 3);
    public void GameMengingatPress() => Open(SceneNames.GameMengingat, 2);
    public void GameTebakNamaPress() => Open(SceneNames.GameTebakNama, 2);
    public void GamePuzzlePress() => Open(SceneNames.GamePuzzle, 2);
    public void GameAturHurufPress() => Open(SceneNames.GameAturHuruf, 2);

    public void HomePress()
    {
        R.playSfx("button");
        SceneFader.instance!.LoadLevel(SceneNames.Menu);
    }
}
