using System.Collections;

namespace Kendara.Game;

/// <summary>
/// Tebak Nama: the child hears and reads a vehicle's name and taps its picture among four.
/// Each load of the scene builds level <c>Root.tingkat</c>; the rest is the common shell.
/// </summary>
public sealed class TebakNamaGameController : GameShell
{
    /// <summary>Question text.</summary>
    public Text? soalShow;
    /// <summary>The catalogue pictures, taken from Root on start.</summary>
    public Sprite[] jawabanGambar = Array.Empty<Sprite>();
    /// <summary>The four answer buttons, each showing one candidate picture.</summary>
    public Button[] klikObject = Array.Empty<Button>();
    List<Sprite> kepinganGambar = new();
    string namaTebakan = "";
    string jawabanBenar = "";
    bool adaSuaraPertanyaan;

    public override GameSettings Settings => GameSettings.TebakNama;

    /// <summary>Picture key of this level's answer.</summary>
    public string JawabanBenar => jawabanBenar;

    protected override void Start()
    {
        R.stopSfx();
        ShowLabels();
        jawabanGambar = R.GambarIntro;
        kepinganGambar = new List<Sprite>();
        var i = PictureOrder()[R.tingkat];
        foreach (var k in PictureCandidates.For(i)) kepinganGambar.Add(jawabanGambar[k]);
        jawabanBenar = VehicleCatalogue.PictureKey(i);
        namaTebakan = R.kumpulanNamaNama[i];
        StartCoroutine(PlayQuestionSounds());
        if (soalShow != null) soalShow.text = "Yang Manakah " + namaTebakan + " ?";
        Shuffle(kepinganGambar);
        for (var b = 0; b < 4 && b < klikObject.Length; b++)
        {
            var img = klikObject[b].GetComponent<Image>();
            if (img != null) img.sprite = kepinganGambar[b];
        }
        R.showBannerAd();
    }

    static void Shuffle(List<Sprite> list) => global::Kendara.Game.Shuffle.InPlace(list);

    /// <summary>The instruction, then the vehicle's name 1.2 s later; one run at a time.</summary>
    IEnumerator PlayQuestionSounds()
    {
        if (adaSuaraPertanyaan) yield break;
        adaSuaraPertanyaan = true;
        R.playSfx("tebak nama");
        yield return new WaitForSeconds(1.2f);
        R.playNamaObjek(jawabanBenar);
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
        var shown = btn.GetComponent<Image>()?.sprite?.name;
        if (shown != jawabanBenar)
        {
            R.playSfx("salah");
            TambahKesalahan();
            return;
        }
        R.playSfx("button");
        LevelSolved();
    }
}
