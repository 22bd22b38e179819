using System.Collections;

namespace Kendara.Game;

/// <summary>
/// Tebak Suara: the child hears a vehicle's sound and taps the vehicle among four pictures; the
/// right picture and its frame vanish and a balloon takes their place.
/// </summary>
public sealed class TebakSuaraGameController : GameShell
{
    /// <summary>Question text.</summary>
    public Text? soalShow;
    /// <summary>A cover over the play area, lifted on start.</summary>
    public GameObject? Penutup;
    /// <summary>The balloon shown where the right picture was.</summary>
    public GameObject? Balon;
    /// <summary>The catalogue pictures, taken from Root on start.</summary>
    public Sprite[] jawabanGambar = Array.Empty<Sprite>();
    /// <summary>The four answer buttons, each showing one candidate picture.</summary>
    public Button[] klikObject = Array.Empty<Button>();
    /// <summary>The frame behind each answer button, in the same order.</summary>
    public GameObject[] box = Array.Empty<GameObject>();
    List<Sprite> kepinganGambar = new();
    string jawabanBenar = "";
    bool adaSuaraPertanyaan;

    public override GameSettings Settings => GameSettings.TebakSuara;

    /// <summary>Picture key of this level's answer.</summary>
    public string JawabanBenar => jawabanBenar;

    protected override void Start()
    {
        R.showBannerAd();
        R.stopSfx();
        ShowLabels();
        jawabanGambar = R.GambarIntro;
        Penutup?.SetActive(false);
        kepinganGambar = new List<Sprite>();
        var i = PictureOrder()[R.tingkat];
        foreach (var k in PictureCandidates.For(i)) kepinganGambar.Add(jawabanGambar[k]);
        jawabanBenar = VehicleCatalogue.PictureKey(i);
        StartCoroutine(PlayQuestionSounds());
        if (soalShow != null) soalShow.text = "Manakah yang bersuara ?";
        Shuffle(kepinganGambar);
        for (var b = 0; b < 4 && b < klikObject.Length; b++)
        {
            var img = klikObject[b].GetComponent<Image>();
            if (img != null) img.sprite = kepinganGambar[b];
        }
    }

    static void Shuffle(List<Sprite> list) => global::Kendara.Game.Shuffle.InPlace(list);

    /// <summary>The instruction, then the vehicle's sound 2 s later; one run at a time.</summary>
    IEnumerator PlayQuestionSounds()
    {
        if (adaSuaraPertanyaan) yield break;
        adaSuaraPertanyaan = true;
        R.playSfx("tebak suara");
        yield return new WaitForSeconds(2);
        R.playSuaraObjek(jawabanBenar);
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
        var image = btn.GetComponent<Image>();
        if (image?.sprite?.name != jawabanBenar)
        {
            R.playSfx("salah");
            TambahKesalahan();
            return;
        }
        R.playSfx("korek");
        R.kebenaran++;
        LevelSolved();

        if (Balon != null) Balon.transform.position = btn.transform.position;
        if (image != null)
        {
            var vanished = image.color.WithAlpha(0);
            image.color = vanished;
            var k = Array.IndexOf(klikObject, btn);
            if (k >= 0 && k < box.Length && box[k].GetComponent<Image>() is { } frame) frame.color = vanished;
        }
        Balon?.SetActive(true);
    }
}
