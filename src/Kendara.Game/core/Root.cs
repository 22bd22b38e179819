namespace Kendara.Game;

/// <summary>
/// The one component that lives for the whole run: game state that crosses scene changes, the
/// vehicle catalogue, every sound player and the advertising objects. Sound, back key and ads
/// are in the other partial files of this class.
/// </summary>
public sealed partial class Root : PersistentSingleton<Root>
{
    public int noBahasa = 1;
    public GameObject? shapeManager;
    AudioSource? musicSource;
    public AudioClip[] musicClip = Array.Empty<AudioClip>();
    public AudioClip[] namaObjekClip = Array.Empty<AudioClip>();
    public AudioClip[] suaraObjekClip = Array.Empty<AudioClip>();

    public bool rootMusik = true;
    public bool soundOn = true;
    public bool adaHelp;
    public Sprite[] GambarIntro = Array.Empty<Sprite>();
    public Sprite[]? tempGambarIntro;
    /// <summary>The vehicle names in the language of the moment (<see cref="noBahasa"/>).</summary>
    public string[] kumpulanNamaNama => noBahasa == Language.English ? englishNames : indonesianNames;
    readonly string[] indonesianNames = VehicleCatalogue.Names.ToArray();
    readonly string[] englishNames = VehicleCatalogue.EnglishNames.ToArray();
    public string[] kumpulanNamaObjek = VehicleCatalogue.PictureKeys.ToArray();
    public int tingkat = 1;
    public int kesalahan;
    public int kebenaran;
    public int terpasang;
    public List<int>? noAcakGambar;
    public string jenisMenulis = "huruf";
    public bool suaraSoal = true;
    public bool starter = true;
    public string teksPujian = "";

    /// <summary>The first-run entries of the preference store, in the order they are written.</summary>
    public static readonly (string key, int value)[] FirstRunEntries =
    {
        ("BestScoreAcakKata", 0),
        ("BestScoreAturHuruf", 0),
        ("BestScoreTebakSuara", 0),
        ("BestScoreMencocokkan", 0),
        ("BestScoreMenghitung", 0),
        ("BestScorePuzzle", 0),
        ("BestScoreMengingat", 0),
        ("BestScoreMenjodohkan", 0),
        ("BestScoreTebakNama", 0),
        ("Game Initialized", 123),
    };

    protected override void Awake()
    {
        tempGambarIntro = GambarIntro;
        base.Awake();
    }

    protected override void OnBecameInstance()
    {
        rootMusik = soundOn = MusicSetting.Enabled;
        noBahasa = Language.Stored;
        musicSource = GetComponent<AudioSource>();
        CreatePlayers();
    }

    protected override void Start()
    {
        if (!IsInstance) return;
        if (!PlayerPrefs.HasKey("Game Initialized"))
        {
            foreach (var (key, value) in FirstRunEntries) PlayerPrefs.SetInt(key, value);
        }
        SetUpAds();
    }

    /// <summary>Resets the state of a game run: level 1, no mistakes, letters, title prompt due.</summary>
    public void NormalizeVar()
    {
        tingkat = 1;
        kesalahan = 0;
        kebenaran = 0;
        terpasang = 0;
        jenisMenulis = "huruf";
        suaraSoal = true;
    }

    /// <summary>
    /// Replaces <see cref="noAcakGambar"/> with a new shuffled list: kind 1 is 1–3, kind 2 the
    /// catalogue indices 0–25, kind 3 is 1–10; any other kind leaves the old list in place.
    /// </summary>
    public void RandomGenerator(int jenis)
    {
        if (OrderRange(jenis) is not var (first, count)) return;
        var list = Enumerable.Range(first, count).ToList();
        noAcakGambar = list;
        Shuffle.InPlace(list);
    }

    /// <summary>Whether the picture order is one that <see cref="RandomGenerator"/> of this kind makes (its length tells the kinds apart).</summary>
    public bool HasOrderOfKind(int jenis) => OrderRange(jenis) is var (_, count) && noAcakGambar?.Count == count;

    static (int First, int Count)? OrderRange(int jenis) => jenis switch
    {
        1 => (1, 3),
        2 => (0, 26),
        3 => (1, 10),
        _ => null,
    };
}
