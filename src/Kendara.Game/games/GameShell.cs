using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The flow every quiz controller shares around its ten levels: the level and mistake labels,
/// counting a mistake with the red flash, the praise box and reload after a solved level, the
/// end box with score, stars and best score, the help box, the six buttons and the back key.
/// A controller derives from this, names its row of <see cref="GameSettings"/> and adds its own
/// mechanics. <see cref="TambahKesalahan"/>, <see cref="ShowAnimBox"/> and <see cref="ShowEndBox"/>
/// are public: the pieces of a game (drag pieces, boards, tracing) call them on their controller.
/// </summary>
public abstract class GameShell : Behaviour
{
    /// <summary>Level label.</summary>
    public Text? lvShow;
    /// <summary>Mistake label.</summary>
    public Text? scoreShow;
    /// <summary>Score in the end box.</summary>
    public Text? EndScore;
    /// <summary>Best score in the end box.</summary>
    public Text? EndBest;
    /// <summary>The score computed when the end box opened.</summary>
    protected int totalSkor;
    /// <summary>Praise box, inactive until a level is solved.</summary>
    public GameObject? AnimBox;
    /// <summary>Praise word inside the praise box.</summary>
    public Text? JossTeks;
    /// <summary>Help box, inactive until the help button is pressed.</summary>
    public GameObject? HelpBox;
    /// <summary>End box, inactive until the game ends.</summary>
    public GameObject? EndBox;
    /// <summary>Star display of the end box ("Bintang1" … "Bintang3").</summary>
    public Animator? Bintang;
    /// <summary>The red mistake flash ("Blink").</summary>
    public Animator? BlinkAnim;
    /// <summary>Mascot of the praise box ("Maskot Joss1" … "Maskot Joss4"); only with the mascot praise.</summary>
    public Animator? MaskotAnim;
    /// <summary>The flash's object, brought to the front on a mistake; only in games that have it.</summary>
    public GameObject? BlinkBox;

    /// <summary>Seconds the praise box stays before the scene reloads.</summary>
    public const float PraiseSeconds = 1.4f;

    protected static Root R => Root.instance!;

    /// <summary>This controller's row of the settings table.</summary>
    public abstract GameSettings Settings { get; }

    /// <summary>The score shown by the end box (valid once it has opened).</summary>
    public int TotalSkor => totalSkor;

    public string LevelLabel => Settings.LevelPrefix + R.tingkat + Settings.LevelSuffix;
    public static string MistakeLabel(int kesalahan) => Texts.Format("chrome.mistakes", kesalahan);

    /// <summary>
    /// Root's picture order. The hub builds it before it opens a game; a game started directly
    /// (a test or the desktop's --scene), or after another game's order was left behind, gets
    /// one of the kind its continue button would make.
    /// </summary>
    protected List<int> PictureOrder()
    {
        var kind = Settings.ReshuffleKind ?? 2;
        if (!R.HasOrderOfKind(kind)) R.RandomGenerator(kind);
        return R.noAcakGambar!;
    }

    /// <summary>Writes the level and mistake labels from Root's state.</summary>
    protected void ShowLabels()
    {
        if (lvShow != null) lvShow.text = LevelLabel;
        if (scoreShow != null) scoreShow.text = MistakeLabel(R.kesalahan);
    }

    /// <summary>
    /// A solved level, the same in every game once its success sound has played: one level up,
    /// then the praise and reload while levels remain, else the end box at once. The praise runs
    /// on <paramref name="host"/> when given (a drag piece, a board), else on this controller.
    /// </summary>
    public void LevelSolved(Behaviour? host = null)
    {
        R.tingkat++;
        if (R.tingkat <= 10) StartAnimBox(host);
        else ShowEndBox();
    }

    /// <summary>
    /// Starts the praise and reload of <see cref="ShowAnimBox"/> on <paramref name="host"/>, or on
    /// this controller when none is given, and returns the running sequence. A host that has
    /// just been switched off or removed (a piece put away on its drop) could not run it and the
    /// level would never reload, so the controller runs it instead.
    /// </summary>
    public Coroutine StartAnimBox(Behaviour? host = null)
    {
        var runner = host != null && !host.IsDestroyed && host.gameObject.activeInHierarchy ? host : this;
        return runner.StartCoroutine(ShowAnimBox());
    }

    /// <summary>Counts one wrong answer: flash, one more mistake, new label.</summary>
    public void TambahKesalahan()
    {
        if (Settings.MistakePlaysSalah) R.playSfx("salah");
        if (Settings.HasBlinkBox) BlinkBox?.transform.SetAsLastSibling();
        if (Settings.FlashOnMistake) BlinkAnim?.Play("Blink");
        R.kesalahan++;
        if (scoreShow != null) scoreShow.text = MistakeLabel(R.kesalahan);
    }

    /// <summary>
    /// The praise after a solved level (while <c>tingkat</c> is still at most 10), then the
    /// reload that builds the next level. The caller yields or starts the returned sequence;
    /// <see cref="StartAnimBox"/> starts it in one call.
    /// </summary>
    public IEnumerator ShowAnimBox()
    {
        switch (Settings.Praise)
        {
            case PraiseForm.Mascot:
            {
                OpenInFront(AnimBox);
                var n = Random.Range(1, 5);
                MaskotAnim?.Play("Maskot Joss" + n);
                R.pujianSfx(n);
                if (JossTeks != null) JossTeks.text = R.teksPujian;
                yield return new WaitForSeconds(PraiseSeconds);
                SceneFader.instance!.LoadNext(Settings.Scene);
                break;
            }
            case PraiseForm.Plain:
            {
                if (R.noBahasa == 1) R.pujianSfx(Random.Range(1, 5));
                else if (R.noBahasa == 2) R.pujianSfx(Random.Range(5, 9));
                OpenInFront(AnimBox);
                if (JossTeks != null) JossTeks.text = R.teksPujian;
                yield return new WaitForSeconds(PraiseSeconds);
                SceneFader.instance!.LoadNext(Settings.Scene);
                break;
            }
            case PraiseForm.Win:
                R.playSfx("win");
                AnimBox?.SetActive(true);
                yield return new WaitForSeconds(2);
                SceneFader.instance!.LoadNext(Settings.Scene);
                break;
        }
    }

    /// <summary>The end box after the tenth level: fanfare, score, best score and stars.</summary>
    public void ShowEndBox()
    {
        if (!Settings.FullEndBox)
        {
            EndBox?.SetActive(true);
            return;
        }
        R.playSfx("komplit");
        OpenInFront(EndBox);
        totalSkor = Score(Settings.Score, R.kesalahan);
        if (EndScore != null) EndScore.text = " " + totalSkor;
        var best = UpdateBest(Settings.BestScoreKey, totalSkor);
        if (EndBest != null) EndBest.text = " " + best;
        Bintang?.Play(StarState(Settings.Score, totalSkor));
    }

    /// <summary>The score of a finished game by its rule.</summary>
    public static int Score(ScoreRule rule, int kesalahan)
    {
        if (rule == ScoreRule.Time)
        {
            var t = 200 - kesalahan;
            if (t > 100) t = 100;
            return t <= 4 ? 5 : t;
        }
        var s = 100 - 2 * kesalahan;
        return s <= 5 ? 5 : s;
    }

    /// <summary>The star state of the end box for a score ("Bintang1" … "Bintang3").</summary>
    public static string StarState(ScoreRule rule, int score)
    {
        if (rule == ScoreRule.Time) return score == 100 ? "Bintang3" : score >= 1 ? "Bintang2" : "Bintang1";
        return score > 70 ? "Bintang3" : score >= 51 ? "Bintang2" : "Bintang1";
    }

    /// <summary>Stores the score as the new best when it beats the stored one; returns the best.</summary>
    static int UpdateBest(string? key, int score)
    {
        if (key == null) return score;
        var best = PlayerPrefs.GetInt(key, 0);
        if (best < score)
        {
            best = score;
            PlayerPrefs.SetInt(key, best);
        }
        return best;
    }

    static void OpenInFront(GameObject? box)
    {
        if (box == null) return;
        box.SetActive(true);
        box.transform.SetAsLastSibling();
    }

    /// <summary>Back button of the game screen.</summary>
    public void BackPress()
    {
        R.playSfx("button");
        R.NormalizeVar();
        SceneFader.instance!.LoadLevel(Settings.ExitScene);
    }

    /// <summary>Help button: the spoken help in its box; other prompts stop, a vehicle's name or sound goes on.</summary>
    public void HelpPress()
    {
        R.stopSfx();
        R.playSfx("button");
        if (Settings.HelpSound != null) R.playSfx(Settings.HelpSound);
        if (HelpBox == null) return;
        HelpBox.SetActive(true);
        if (!Settings.HelpTracksAdaHelp) return;
        HelpBox.transform.SetAsLastSibling();
        R.adaHelp = true;
    }

    /// <summary>Speaker inside the help box: the help again.</summary>
    public void HelpBoxSpeakerPress()
    {
        R.playSfx("button");
        if (Settings.HelpSound != null) R.playSfx(Settings.HelpSound);
    }

    /// <summary>Close button of the help box.</summary>
    public void HelpBoxBackPress()
    {
        R.stopSfx();
        R.playSfx("button");
        HelpBox?.SetActive(false);
        if (Settings.HelpTracksAdaHelp) R.adaHelp = false;
    }

    /// <summary>Continue in the end box: a new game of the same kind from level 1.</summary>
    public void EndBoxContinuePress()
    {
        if (Settings.ReshuffleKind is { } kind) R.RandomGenerator(kind);
        R.NormalizeVar();
        R.playSfx("button");
        SceneFader.instance!.LoadLevel(Settings.Scene);
    }

    /// <summary>Menu in the end box: back to the hub.</summary>
    public void EndBoxMenuPress()
    {
        R.NormalizeVar();
        R.playSfx("button");
        SceneFader.instance!.LoadLevel(Settings.ExitScene);
    }

    /// <summary>The device back key: reset and back to the hub.</summary>
    protected override void Update()
    {
        if (Settings.BackKey) R.AndroidBackPress(2);
    }

    /// <summary>
    /// The help box ends with its scene, so leaving the game while it is open (back key, back
    /// button, any scene change) must not leave the flag set for the next scene's pieces.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Settings.HelpTracksAdaHelp && Root.instance is { } root && root && HelpBox != null && HelpBox.activeSelf)
            root.adaHelp = false;
    }
}
