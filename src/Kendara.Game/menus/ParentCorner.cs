namespace Kendara.Game;

/// <summary>
/// The parent corner of the options box: the best score of each game, the tracing stars of every
/// letter and number, the switches for music, captions and the test ad placements, and a reset of
/// all progress behind a confirmation. It reads and writes the very keys the games use.
/// </summary>
public sealed class ParentCorner : Behaviour
{
    /// <summary>The nine games by the text key of the name the hub gives them, with the key of their best score.</summary>
    public static readonly (string name, string key)[] Games =
    {
        ("game.tebakNama", "BestScoreTebakNama"), ("game.tebakSuara", "BestScoreTebakSuara"), ("game.acakKata", "BestScoreAcakKata"),
        ("game.aturHuruf", "BestScoreAturHuruf"), ("game.mencocokkan", "BestScoreMencocokkan"), ("game.menghitung", "BestScoreMenghitung"),
        ("game.mengingat", "BestScoreMengingat"), ("game.puzzle", "BestScorePuzzle"), ("game.menjodohkan", "BestScoreMenjodohkan"),
    };

    /// <summary>The tracing shapes of each kind of writing, in catalogue order.</summary>
    public static readonly string[] Letters = Enumerable.Range(0, 26).Select(i => ((char)('A' + i)).ToString()).ToArray();
    public static readonly string[] Numbers = Enumerable.Range(0, 10).Select(i => i.ToString()).ToArray();

    /// <summary>Every stored key of tracing progress starts with this (stars, locks and stroke colours).</summary>
    public const string TracingKeyPrefix = "Shape-";

    public GameObject? Box;
    public GameObject? ConfirmBox;
    public Text[] bestScores = Array.Empty<Text>();
    /// <summary>Star pictures per shape: three each, letters then numbers.</summary>
    public Image[][] letterStars = Array.Empty<Image[]>();
    public Image[][] numberStars = Array.Empty<Image[]>();
    public Text? letterTotal;
    public Text? numberTotal;
    public Image? musicIcon;
    public Image? captionsIcon;
    public LocalText? adsLabel;

    /// <summary>The words of the test-ad switch for what is stored now.</summary>
    public static string AdsKey() => Root.TestAdsShown ? "parent.adsOn" : "parent.adsOff";

    public Sprite? starOn, starOff, musicOn, musicOff, captionsOn, captionsOff;
    /// <summary>The menu's own music switch, so both switches do the same thing.</summary>
    public MenuController? menu;

    static Root R => Root.instance!;

    /// <summary>Stars stored for a shape of a kind of writing ("huruf", "angka"); anything but 1 to 3 counts as none.</summary>
    public static int StarsOf(string kind, int id) => PlayerPrefs.GetInt(TracingKeyPrefix + kind + id + "-Stars", 0) is var s and >= 1 and <= 3 ? s : 0;

    /// <summary>A stored best score for the corner: a dash until the game has been finished once.</summary>
    public static string BestText(string key) => PlayerPrefs.GetInt(key, 0) is var v and > 0 ? v.ToString() : "–";

    public void Open()
    {
        R.playSfx("button");
        Refresh();
        ConfirmBox?.SetActive(false);
        if (Box == null) return;
        Box.SetActive(true);
        Box.transform.SetAsLastSibling();
    }

    public void Close()
    {
        R.playSfx("button");
        ConfirmBox?.SetActive(false);
        Box?.SetActive(false);
    }

    /// <summary>Shows what is stored now.</summary>
    public void Refresh()
    {
        for (var i = 0; i < Games.Length && i < bestScores.Length; i++) bestScores[i].text = BestText(Games[i].key);
        var letters = ShowStars("huruf", letterStars);
        var numbers = ShowStars("angka", numberStars);
        if (letterTotal != null) letterTotal.text = $"{letters} / {Letters.Length * 3}";
        if (numberTotal != null) numberTotal.text = $"{numbers} / {Numbers.Length * 3}";
        if (musicIcon != null) musicIcon.sprite = R.soundOn ? musicOn : musicOff;
        if (captionsIcon != null) captionsIcon.sprite = Captions.Enabled ? captionsOn : captionsOff;
        adsLabel?.Refresh();
    }

    int ShowStars(string kind, Image[][] stars)
    {
        var total = 0;
        for (var id = 0; id < stars.Length; id++)
        {
            var n = StarsOf(kind, id);
            total += n;
            for (var k = 0; k < stars[id].Length; k++) stars[id][k].sprite = k < n ? starOn : starOff;
        }
        return total;
    }

    public void MusicPress()
    {
        if (menu != null) menu.MusicButton();
        Refresh();
    }

    public void CaptionsPress()
    {
        if (menu != null) menu.CaptionsButton();
        Refresh();
    }

    public void AdsPress()
    {
        R.playSfx("button");
        Root.TestAdsShown = !Root.TestAdsShown;
        Refresh();
    }

    public void ResetPress()
    {
        R.playSfx("button");
        if (ConfirmBox == null) return;
        ConfirmBox.SetActive(true);
        ConfirmBox.transform.SetAsLastSibling();
    }

    public void ResetNo()
    {
        R.playSfx("button");
        ConfirmBox?.SetActive(false);
    }

    public void ResetYes()
    {
        R.playSfx("button");
        ResetProgress();
        ConfirmBox?.SetActive(false);
        Refresh();
    }

    /// <summary>
    /// Forgets all progress: every best score back to 0 (as on the first start) and every tracing
    /// entry of letters and numbers. Consent, the first-run marker and the switches stay.
    /// </summary>
    public static void ResetProgress()
    {
        foreach (var (_, key) in Games) PlayerPrefs.SetInt(key, 0);
        PlayerPrefs.DeleteKeysStartingWith(TracingKeyPrefix);
        PlayerPrefs.Save();
    }
}
