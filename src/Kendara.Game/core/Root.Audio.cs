namespace Kendara.Game;

// Sound: music, the named sounds, praises and the two catalogue players.
public sealed partial class Root
{
    /// <summary>
    /// Every sound of its own player with a fixed clip, in the order <see cref="playSfx"/> compares
    /// names and <see cref="stopSfx"/> stops them: the 29 named sounds, then the four praises.
    /// Each clip is the asset of the same name. <c>Created</c> is the player's place among the 35
    /// players added on creation; places 1 and 2 are the two catalogue players.
    /// </summary>
    public static readonly (string Name, int Created)[] Sounds =
    {
        ("button", 0),
        ("salah", 3),
        ("terpasang", 5),
        ("bintang", 6),
        ("komplit", 4),
        ("menu", 7),
        ("pilih permainan", 8),
        ("tebak suara", 15),
        ("menjodohkan", 11),
        ("mencocokkan", 12),
        ("tebak nama", 13),
        ("pilih huruf", 14),
        ("menghitung", 9),
        ("acak kata", 10),
        ("menulis huruf", 16),
        ("mengingat", 17),
        ("puzzle", 29),
        ("atur huruf", 18),
        ("help acak kata", 19),
        ("help atur huruf", 20),
        ("help tebak suara", 21),
        ("help mencocokkan", 22),
        ("help menghitung", 23),
        ("help puzzle", 24),
        ("help mengingat", 25),
        ("help menjodohkan", 26),
        ("help tebak nama", 27),
        ("help menulis huruf", 28),
        ("korek", 34),
        ("pujian1", 30),
        ("pujian2", 31),
        ("pujian3", 32),
        ("pujian4", 33),
    };

    /// <summary>How many of <see cref="Sounds"/> <see cref="playSfx"/> plays by name; the praises follow them.</summary>
    public const int NamedSoundCount = 29;
    const int PlayerCount = 35;
    const int NamaObjekPlace = 1, SuaraObjekPlace = 2;

    /// <summary>The clip of each row of <see cref="Sounds"/>, set with the scene; a missing one leaves its player silent.</summary>
    public readonly AudioClip?[] sfxClip = new AudioClip?[Sounds.Length];

    /// <summary>The English clip of each row (a spoken prompt or praise); null where the sound has no words.</summary>
    public readonly AudioClip?[] sfxClipEnglish = new AudioClip?[Sounds.Length];

    /// <summary>Spoken vehicle names in English, by catalogue index, beside <see cref="namaObjekClip"/>.</summary>
    public AudioClip[] namaObjekClipEnglish = Array.Empty<AudioClip>();

    /// <summary>The player of each row of <see cref="Sounds"/>.</summary>
    AudioSource[] sfx = Array.Empty<AudioSource>();
    AudioSource namaObjekFx = null!, suaraObjekFx = null!;

    /// <summary>The clip of the named sound or praise ("button" … "pujian4"), for the scene that sets them up.</summary>
    public void SetClip(string nama, AudioClip? clip, AudioClip? english = null)
    {
        var row = Array.FindIndex(Sounds, s => s.Name == nama);
        if (row < 0) throw new ArgumentException($"'{nama}' is no sound of Root.", nameof(nama));
        sfxClip[row] = clip;
        sfxClipEnglish[row] = english;
    }

    /// <summary>Adds the 35 players in their fixed order, each with the clip of its row.</summary>
    void CreatePlayers()
    {
        var rowAt = new int?[PlayerCount];
        for (var row = 0; row < Sounds.Length; row++) rowAt[Sounds[row].Created] = row;
        players = new AudioSource[PlayerCount];
        sfx = new AudioSource[Sounds.Length];
        for (var place = 0; place < PlayerCount; place++)
        {
            var p = gameObject.AddComponent<AudioSource>();
            players[place] = p;
            if (rowAt[place] is { } row)
            {
                p.clip = sfxClip[row];
                sfx[row] = p;
            }
        }
        namaObjekFx = players[NamaObjekPlace];
        suaraObjekFx = players[SuaraObjekPlace];
    }

    /// <summary>The 35 players, in the order they were added.</summary>
    AudioSource[] players = Array.Empty<AudioSource>();

    /// <summary>
    /// Names that ask for a sound in English whatever the language: the hub's English
    /// announcement is the English clip of "pilih permainan".
    /// </summary>
    static readonly Dictionary<string, string> EnglishNames = new(StringComparer.Ordinal) { ["pilih permainan2"] = "pilih permainan" };

    /// <summary>The row of a named sound, compared exactly in the table's order; -1 for any other name.</summary>
    static int NamedRow(string? nama)
    {
        for (var row = 0; row < NamedSoundCount; row++)
            if (string.Equals(Sounds[row].Name, nama, StringComparison.Ordinal)) return row;
        return -1;
    }

    /// <summary>Plays a named sound from its start, spoken in the current language; unknown names play nothing.</summary>
    public void playSfx(string nama)
    {
        string? alias = null;
        var english = nama != null && EnglishNames.TryGetValue(nama, out alias);
        var row = NamedRow(english ? alias : nama);
        if (row >= 0) PlayRow(row, english ? Language.English : noBahasa);
        else Debug.LogWarning($"No sound named '{nama}'");
    }

    /// <summary>A row's player with the row's clip in <paramref name="bahasa"/> (sounds without words have one clip).</summary>
    void PlayRow(int row, int bahasa)
    {
        var player = sfx[row];
        var clip = bahasa == Language.English && sfxClipEnglish[row] is { } en ? en : sfxClip[row];
        if (player.clip != clip) player.clip = clip;
        player.Play();
    }

    /// <summary>The words of praises 1–4, shown in the praise box; praises 5–8 are the same four in English.</summary>
    public static readonly string[] PraiseTexts = { "BAGUS", "KEREN", "LANJUT", "MANTAP" };
    public static readonly string[] EnglishPraiseTexts = { "GREAT", "COOL", "KEEP GOING", "AWESOME" };

    /// <summary>
    /// Plays a praise and remembers its text: 1–4 in the current language, 5–8 the same four
    /// praises in English; any other number does nothing.
    /// </summary>
    public void pujianSfx(int no)
    {
        if (no < 1 || no > 2 * PraiseTexts.Length) return;
        var bahasa = no > PraiseTexts.Length ? Language.English : noBahasa;
        var k = (no - 1) % PraiseTexts.Length;
        PlayRow(NamedSoundCount + k, bahasa);
        teksPujian = (bahasa == Language.English ? EnglishPraiseTexts : PraiseTexts)[k];
    }

    /// <summary>Speaks the name of the vehicle with picture key "pic1" … "pic26", in the current language.</summary>
    public void playNamaObjek(string nama) =>
        PlayCatalogue(namaObjekFx, noBahasa == Language.English && namaObjekClipEnglish.Length > 0 ? namaObjekClipEnglish : namaObjekClip, nama, 26);

    /// <summary>
    /// Speaks a word with a clip of its own on the player of the vehicle names (so it is
    /// captioned, and cuts off a name being spoken, as a name would); no clip plays nothing.
    /// </summary>
    public void playKata(AudioClip? clip)
    {
        if (clip != null) Say(namaObjekFx, clip);
    }

    /// <summary>
    /// Players of the scenes' own that speak through <see cref="Speak"/>; <see cref="NewestSpeech"/>
    /// reads them beside Root's players, so their words are captioned too.
    /// </summary>
    readonly List<AudioSource> guestSpeakers = new();

    /// <summary>
    /// Speaks a clip on a player of a scene's own (tracing's voice), at that player's volume,
    /// and records it as speech, so the caption strip shows its words while it plays; no clip plays nothing.
    /// </summary>
    public void Speak(AudioSource player, AudioClip? clip)
    {
        if (clip == null) return;
        guestSpeakers.RemoveAll(static p => !p);
        if (!guestSpeakers.Contains(player)) guestSpeakers.Add(player);
        Say(player, clip);
    }

    /// <summary>Plays a clip from its start on a speaking player, cutting off what it was saying.</summary>
    static void Say(AudioSource player, AudioClip clip)
    {
        player.clip = clip;
        player.Play();
    }

    /// <summary>Plays the sound of the vehicle with picture key "pic1" … "pic27".</summary>
    public void playSuaraObjek(string nama) => PlayCatalogue(suaraObjekFx, suaraObjekClip, nama, 27);

    static void PlayCatalogue(AudioSource player, AudioClip[] clips, string key, int accepted)
    {
        var n = VehicleCatalogue.NumberOf(key);
        if (n < 1 || n > accepted || n > clips.Length) return;
        Say(player, clips[n - 1]);
    }

    /// <summary>Stops the named sounds and praises; vehicle names and sounds and the music go on.</summary>
    public void stopSfx()
    {
        foreach (var p in sfx) p.Stop();
    }

    public void stopNamaObjekFx() => namaObjekFx.Stop();
    public void stopSuaraObjekFx() => suaraObjekFx.Stop();

    /// <summary>Whether a vehicle's sound is playing now (Tebak Suara shows it on screen).</summary>
    public bool SuaraObjekPlaying => suaraObjekFx.isPlaying;

    /// <summary>Starts or stops the music; music that is playing is never restarted.</summary>
    public void PlayMusic(bool play)
    {
        if (musicSource == null) return;
        if (play && !musicSource.isPlaying) musicSource.Play();
        else if (!play && musicSource.isPlaying) musicSource.Stop();
    }

    /// <summary>Kept for the callers that pass a music number; there is one music loop, so it changes nothing.</summary>
    public void ChangeMusic(int nomor) { }

    /// <summary>
    /// The words of the most recently started speech that is still playing, on Root's players or
    /// a scene's that spoke through <see cref="Speak"/>, for the caption strip.
    /// </summary>
    public string? NewestSpeech()
    {
        AudioSource? newest = null;
        foreach (var p in players.Concat(guestSpeakers))
            if (p && p.clip?.words != null && p.isPlaying && (newest == null || p.time < newest.time)) newest = p;
        return newest?.clip?.words;
    }
}
