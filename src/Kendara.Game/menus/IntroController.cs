using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The picture gallery: one vehicle at a time, large, with its name written and spoken; back
/// and next step through the catalogue, a strip of thumbnails below follows and highlights the
/// shown vehicle, the speaker repeats the name and the sound button plays the vehicle's sound.
/// </summary>
public sealed class IntroController : Behaviour
{
    /// <summary>Name of the shown vehicle.</summary>
    public Text? namaBenda;
    /// <summary>Holds the large picture (the first image on it or below it).</summary>
    public GameObject? GambarShow;
    /// <summary>The strip's buttons, one per vehicle in catalogue order.</summary>
    public Button[] ButtonScroll = Array.Empty<Button>();
    /// <summary>The strip's scroll view, carrying the snapping.</summary>
    public GameObject? ScrollView;
    internal Animator? animGambar;

    /// <summary>
    /// Strip positions that centre a vehicle, read at (number of pictures − shown index): the
    /// first vehicles sit at the left end, the last ones at the right end.
    /// </summary>
    readonly float[] posisiObjekDalamScroll =
    {
        1, 1, 1, 1, 0.99f, 0.94f, 0.88f, 0.84f, 0.78f, 0.73f, 0.68f, 0.63f, 0.57f, 0.52f, 0.47f, 0.42f, 0.37f,
        0.32f, 0.26f, 0.21f, 0.16f, 0.11f, 0.06f, 0, 0, 0, 0,
    };

    internal Button? BackBtn;
    internal Button? NextBtn;
    internal Button? SpeakerBtn;
    int no;

    static Root R => Root.instance!;

    /// <summary>Catalogue index of the shown vehicle.</summary>
    public int Shown => no;
    public IReadOnlyList<float> ScrollPositions => posisiObjekDalamScroll;

    int Count => R.GambarIntro.Length;
    Image? Picture => GambarShow != null ? GambarShow.GetComponentInChildren<Image>(true) : null;
    string? PictureName => Picture?.sprite?.name;

    /// <summary>The picture of a strip button: its "Picture" child, or the button's own image when it has none.</summary>
    static Image? StripPicture(Button b) =>
        b.transform.Find("Picture")?.GetComponent<Image>() ?? b.GetComponent<Image>();

    protected override void Start()
    {
        R.showBannerAd();
        R.stopSfx();
        ShowTextAndPicture(no);
        SetButton(BackBtn, false);
        for (var k = 0; k < ButtonScroll.Length && k < Count; k++)
            if (StripPicture(ButtonScroll[k]) is { } img) img.sprite = R.GambarIntro[k];
        RestartPictureAnimation();
        Highlight();
        StartCoroutine(PlaySounds(PictureName));
    }

    protected override void Update() => R.AndroidBackPress(2);

    void ShowTextAndPicture(int n)
    {
        no = n;
        if (namaBenda != null) namaBenda.text = R.kumpulanNamaNama[n];
        if (Picture is { } img) img.sprite = R.GambarIntro[n];
    }

    /// <summary>Shows vehicle <paramref name="n"/>: name, picture, its entrance and its spoken name.</summary>
    void Show(int n)
    {
        ShowTextAndPicture(n);
        RestartPictureAnimation();
        StartCoroutine(PlaySounds(PictureName));
    }

    void RestartPictureAnimation() => animGambar?.Play("gambar intro", -1, 0);

    /// <summary>Cuts the name or sound still playing and speaks the shown vehicle's name.</summary>
    IEnumerator PlaySounds(string? NamaObjek)
    {
        R.stopNamaObjekFx();
        R.stopSuaraObjekFx();
        if (NamaObjek != null && NamaObjek == PictureName) R.playNamaObjek(NamaObjek);
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>
    /// A disabled arrow takes no taps and is drawn half transparent in its own colours (the
    /// scene gives the arrows a plain white disabled tint, so nothing greys or dims them further).
    /// </summary>
    static void SetButton(Button? b, bool enabled)
    {
        if (b == null) return;
        b.interactable = enabled;
        if (b.GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(enabled ? 1 : 0.5f);
    }

    void GlideStrip()
    {
        var i = Count - no;
        if (i >= 0 && i < posisiObjekDalamScroll.Length)
            ScrollView?.GetComponent<ScrollRectSnap>()?.SnapToSelectedIndex(posisiObjekDalamScroll[i]);
    }

    /// <summary>Previous vehicle.</summary>
    public void BackPress()
    {
        R.playSfx("button");
        if (no > 0)
        {
            if (NextBtn != null && !NextBtn.interactable) SetButton(NextBtn, true);
            Show(no - 1);
        }
        if (no == 0) SetButton(BackBtn, false);
        GlideStrip();
        Highlight();
    }

    /// <summary>Next vehicle.</summary>
    public void NextPress()
    {
        R.playSfx("button");
        if (no < Count - 1)
        {
            if (BackBtn != null && !BackBtn.interactable) SetButton(BackBtn, true);
            Show(no + 1);
        }
        if (no == Count - 1) SetButton(NextBtn, false);
        GlideStrip();
        Highlight();
    }

    /// <summary>A strip button, passing its own catalogue index; the strip stays where it is.</summary>
    public void ButtonInsideScrollPress(int nomor)
    {
        Show(nomor);
        SetButton(BackBtn, no > 0);
        SetButton(NextBtn, no < Count - 1);
        Highlight();
    }

    /// <summary>Speaker: the entrance again and the name once more.</summary>
    public void SpeakerPress()
    {
        RestartPictureAnimation();
        if (PictureName is { } name) R.playNamaObjek(name);
    }

    /// <summary>Sound button: the vehicle's own sound.</summary>
    public void SuaraPress()
    {
        if (PictureName is { } name) R.playSuaraObjek(name);
    }

    /// <summary>Home: back to the hub.</summary>
    public void HomePress()
    {
        R.playSfx("button");
        R.NormalizeVar();
        SceneFader.instance!.LoadLevel(SceneNames.PilihPermainan);
        R.ChangeMusic(0);
    }

    /// <summary>Every strip tile plain white at full size, the shown one red and larger.</summary>
    void Highlight()
    {
        foreach (var b in ButtonScroll)
        {
            var img = b.GetComponent<Image>();
            if (img == null) continue;
            img.transform.localScale = new Vector3(1, 1, 0);
            img.color = Color.white;
        }
        if (no < ButtonScroll.Length && ButtonScroll[no].GetComponent<Image>() is { } shown)
        {
            shown.color = Color.red;
            shown.transform.localScale = new Vector3(1.4f, 1.4f, 0);
        }
    }
}
