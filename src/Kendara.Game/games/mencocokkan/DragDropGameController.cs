using System.Collections;

namespace Kendara.Game;

/// <summary>
/// Mencocokkan: the child drags the picture of the named vehicle into its shadow, among four
/// pictures. Each load of the scene builds level <c>Root.tingkat</c>; the drag component
/// judges the drops and calls back into the common shell.
/// </summary>
public sealed class DragDropGameController : GameShell
{
    /// <summary>The instruction caption.</summary>
    public Text? SoalText;
    /// <summary>The four picture holders the child can drag.</summary>
    public GameObject[] dragObject = Array.Empty<GameObject>();
    /// <summary>The shadow, the drop target: shows the answer picture.</summary>
    public GameObject? dropObject;
    /// <summary>The shuffled holder order.</summary>
    public List<int> noAcakNoJawaban = new();
    /// <summary>True while the question sounds play.</summary>
    public bool adaSuaraPertanyaan;
    /// <summary>The vehicle names, from Root on start.</summary>
    public string[] kumpulanNama = { "empty" };
    /// <summary>Picture key of the answer.</summary>
    public string tempNama = "";

    public override GameSettings Settings => GameSettings.Mencocokkan;

    /// <summary>
    /// The catalogue indices the holders S[0] … S[3] show for the answer <paramref name="p"/>:
    /// the answer and its three neighbours after it, or before it from index 12 on.
    /// </summary>
    public static int[] Candidates(int p) =>
        p <= 11 ? new[] { p + 3, p, p + 1, p + 2 } : new[] { p - 2, p - 1, p, p - 3 };

    /// <summary>The caption for a vehicle's name.</summary>
    public static string Caption(string nama) => Texts.Format("mencocokkan.question", nama);

    protected override void Start()
    {
        R.showBannerAd();
        R.stopSfx();
        kumpulanNama = R.kumpulanNamaNama;
        ShowLabels();
        var p = PictureOrder()[R.tingkat - 1];
        if (SoalText != null) SoalText.text = Caption(kumpulanNama[p]);
        StartCoroutine(PlayQuestionSounds());
        noAcakNoJawaban = new List<int> { 0, 1, 2, 3 };
        Shuffle.InPlace(noAcakNoJawaban);
        var pictures = Candidates(p);
        for (var k = 0; k < 4 && k < dragObject.Length; k++)
            Show(dragObject[noAcakNoJawaban[k]], R.GambarIntro[pictures[k]]);
        var answer = R.GambarIntro[p];
        Show(dropObject, answer);
        tempNama = answer.name;
        if (R.suaraSoal)
        {
            if (R.noBahasa == 1 || R.noBahasa == 2) R.playSfx("mencocokkan");
            R.suaraSoal = false;
        }
    }

    static void Show(GameObject? holder, Sprite picture)
    {
        if (DragGame.FirstImage(holder) is { } img) img.sprite = picture;
    }

    /// <summary>Speaker next to the caption: the question sounds again, unless they are still playing.</summary>
    public void TombolSpeakerQuestion()
    {
        if (!adaSuaraPertanyaan) StartCoroutine(PlayQuestionSounds());
    }

    /// <summary>At level 1 the title prompt and then the name; from level 2 on the name alone.</summary>
    public IEnumerator PlayQuestionSounds()
    {
        if (adaSuaraPertanyaan) yield break;
        adaSuaraPertanyaan = true;
        if (R.tingkat != 1)
        {
            yield return new WaitForSeconds(0.01f);
        }
        else
        {
            if (R.noBahasa == 1 || R.noBahasa == 2) R.playSfx("mencocokkan");
            yield return new WaitForSeconds(1.5f);
        }
        R.playNamaObjek(tempNama);
        yield return new WaitForSeconds(0.5f);
        adaSuaraPertanyaan = false;
    }
}
