namespace Kendara.Game;

/// <summary>The main menu: menu box, options (language flag, music, captions), exit box, consent and first language boxes.</summary>
public sealed class MenuController : Behaviour
{
    public GameObject? FirstBox;
    public GameObject? MenuBox;
    public GameObject? OptionsBox;
    public GameObject? ExitBox;
    public ChangeSpeaker? OptionsChangeSpeaker;
    public ChangeSprite? OptionsChangeFlag;
    public GameObject? GDPR;
    public GameObject? OpenLink;

    static Root R => Root.instance!;
    static SceneFader Fader => SceneFader.instance!;

    protected override void Start()
    {
        R.stopSfx();
        R.playSfx("menu");
        MenuBox?.SetActive(true);
        // The language stays as chosen (it is stored), instead of going back to Indonesian.
        R.starter = false;
        R.PlayMusic(R.soundOn);
        OptionsChangeSpeaker?.ubahGambar();
        OptionsChangeFlag?.ubahGambar();
        if (R.shapeManager != null && R.shapeManager) Destroy(R.shapeManager);
        R.BannerAd?.Destroy();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || ExitBox == null) return;
        // Drawn over whatever box is open (the first language box, the options), so its buttons can be reached.
        ExitBox.SetActive(true);
        // Siblings are drawn in order, so the last one lies on top.
        ExitBox.transform.SetAsLastSibling();
    }

    public void FirstFlagPress(int no)
    {
        R.playSfx("button");
        SetLanguage(no);
        Fader.LoadLevel(SceneNames.Menu);
        R.starter = false;
        R.PlayMusic(R.soundOn);
    }

    public void IntroPress()
    {
        R.playSfx("button");
        Fader.LoadLevel(SceneNames.Intro);
    }

    public void GamePress()
    {
        R.playSfx("button");
        Fader.LoadLevel(SceneNames.PilihPermainan);
    }

    public void OptionsPress()
    {
        R.playSfx("button");
        OptionsBox?.SetActive(true);
        MenuBox?.SetActive(false);
    }

    public void CreditsPress()
    {
        R.playSfx("button");
        Fader.LoadLevel(SceneNames.Credits);
    }

    public void FlagPress()
    {
        R.playSfx("button");
        SetLanguage(R.noBahasa == 1 ? 2 : 1);
        OptionsChangeFlag?.ubahGambar();
    }

    /// <summary>The chosen language for this run and the next ones, shown at once on the open screen.</summary>
    static void SetLanguage(int no)
    {
        R.noBahasa = no;
        Language.Stored = no;
        LocalText.RefreshAll();
    }

    public void MusicButton()
    {
        R.playSfx("button");
        // rootMusik is the preference that gets stored; soundOn is what PlayMusic and the icon
        // follow. GamesController switches soundOn back on from rootMusik when the hub opens.
        R.rootMusik = !R.rootMusik;
        R.soundOn = !R.soundOn;
        MusicSetting.Enabled = R.rootMusik;
        R.PlayMusic(R.soundOn);
        OptionsChangeSpeaker?.ubahGambar();
    }

    /// <summary>Switches the caption strip on or off (a desktop addition; stored with the preferences).</summary>
    public void CaptionsButton()
    {
        R.playSfx("button");
        Captions.Enabled = !Captions.Enabled;
        // The first search also reaches inactive icons below this object, the second finds active
        // ones elsewhere in the scene. An icon found by both is refreshed twice, with the same
        // result.
        foreach (var icon in GetComponentsInChildren<CaptionsIcon>(true)) icon.Refresh();
        foreach (var icon in FindObjectsOfType<CaptionsIcon>()) icon.Refresh();
    }

    public void CloseButton()
    {
        R.playSfx("button");
        // OptionsPress hid MenuBox; Start shows it again once the scene has reloaded.
        Fader.LoadLevel(SceneNames.Menu);
    }

    public void QuitGame() => Application.Quit();

    public void ExitYes()
    {
        R.playSfx("button");
        Application.Quit();
    }

    public void ExitNo()
    {
        R.playSfx("button");
        ExitBox?.SetActive(false);
    }

    public void AgreeBtn()
    {
        R.playSfx("button");
        PlayerPrefs.SetInt("GDPR", 123);
        Fader.LoadLevel(SceneNames.Menu);
    }

    public void DisagreeBtn()
    {
        R.playSfx("button");
        Application.Quit();
    }

    public void PrivacyBtn()
    {
        R.playSfx("button");
        Application.OpenURL(PrivacyPolicyUrl);
    }

    /// <summary>
    /// Only opens the question box: yesLinkBtn opens the page, noLinkBtn just closes the box.
    /// PrivacyBtn goes to the same page without asking.
    /// </summary>
    public void LinkBtn()
    {
        R.playSfx("button");
        OpenLink?.SetActive(true);
    }

    public void yesLinkBtn()
    {
        R.playSfx("button");
        Application.OpenURL(PrivacyPolicyUrl);
        OpenLink?.SetActive(false);
    }

    public void noLinkBtn()
    {
        R.playSfx("button");
        OpenLink?.SetActive(false);
    }

    static string PrivacyPolicyUrl => Application.Setting("PrivacyPolicyUrl");
}
