namespace Kendara.Game;

// Sound: music, the named sounds, praises and the two catalogue players.
public sealed partial class Root
{
    /// <summary>Adds the 35 players in their fixed order, each with the clip of the same stem.</summary>
    void CreatePlayers()
    {
        var all = new List<AudioSource>(35);
        AudioSource Player(AudioClip? clip)
        {
            var p = gameObject.AddComponent<AudioSource>();
            p.clip = clip;
            all.Add(p);
            return p;
        }

        buttonFx = Player(buttonClip);
        namaObjekFx = Player(null);
        suaraObjekFx = Player(null);
        salahFx = Player(salahClip);
        komplitFx = Player(komplitClip);
        terpasangFx = Player(terpasangClip);
        bintangFx = Player(bintangClip);
        menuFx = Player(menuClip);
        pilihPermainanFx = Player(pilihPermainanClip);
        menghitungFx = Player(menghitungClip);
        acakKataFx = Player(acakKataClip);
        menjodohkanFx = Player(menjodohkanClip);
        mencocokkanFx = Player(mencocokkanClip);
        tebakNamaFx = Player(tebakNamaClip);
        pilihHurufFx = Player(pilihHurufClip);
        tebakSuaraFx = Player(tebakSuaraClip);
        menulisHurufFx = Player(menulisHurufClip);
        mengingatFx = Player(mengingatClip);
        aturHurufFx = Player(aturHurufClip);
        helpAcakKataFx = Player(helpAcakKataClip);
        helpAturHurufFx = Player(helpAturHurufClip);
        helpTebakSuaraFx = Player(helpTebakSuaraClip);
        helpMencocokkanFx = Player(helpMencocokkanClip);
        helpMenghitungFx = Player(helpMenghitungClip);
        helpPuzzleFx = Player(helpPuzzleClip);
        helpMengingatFx = Player(helpMengingatClip);
        helpMenjodohkanFx = Player(helpMenjodohkanClip);
        helpTebakNamaFx = Player(helpTebakNamaClip);
        helpMenulisHurufFx = Player(helpMenulisHurufClip);
        puzzleFx = Player(puzzleClip);
        pujian1Fx = Player(pujian1Clip);
        pujian2Fx = Player(pujian2Clip);
        pujian3Fx = Player(pujian3Clip);
        pujian4Fx = Player(pujian4Clip);
        korekFx = Player(korekClip);
        players = all.ToArray();
    }

    /// <summary>The 35 players, in the order they were added.</summary>
    AudioSource[] players = Array.Empty<AudioSource>();

    /// <summary>The player of a named sound, compared exactly in the table's order; null for any other name.</summary>
    AudioSource? NamedPlayer(string? nama) => nama switch
    {
        "button" => buttonFx,
        "salah" => salahFx,
        "terpasang" => terpasangFx,
        "bintang" => bintangFx,
        "komplit" => komplitFx,
        "menu" => menuFx,
        "pilih permainan" => pilihPermainanFx,
        "tebak suara" => tebakSuaraFx,
        "menjodohkan" => menjodohkanFx,
        "mencocokkan" => mencocokkanFx,
        "tebak nama" => tebakNamaFx,
        "pilih huruf" => pilihHurufFx,
        "menghitung" => menghitungFx,
        "acak kata" => acakKataFx,
        "menulis huruf" => menulisHurufFx,
        "mengingat" => mengingatFx,
        "puzzle" => puzzleFx,
        "atur huruf" => aturHurufFx,
        "help acak kata" => helpAcakKataFx,
        "help atur huruf" => helpAturHurufFx,
        "help tebak suara" => helpTebakSuaraFx,
        "help mencocokkan" => helpMencocokkanFx,
        "help menghitung" => helpMenghitungFx,
        "help puzzle" => helpPuzzleFx,
        "help mengingat" => helpMengingatFx,
        "help menjodohkan" => helpMenjodohkanFx,
        "help tebak nama" => helpTebakNamaFx,
        "help menulis huruf" => helpMenulisHurufFx,
        "korek" => korekFx,
        _ => null,
    };

    /// <summary>Plays a named sound from its start; unknown names play nothing.</summary>
    public void playSfx(string nama)
    {
        if (NamedPlayer(nama) is { } player) player.Play();
        else Debug.LogWarning($"No sound named '{nama}'");
    }

    /// <summary>Plays praise 1–4 and remembers its text; any other number does nothing.</summary>
    public void pujianSfx(int no)
    {
        var (player, text) = no switch
        {
            1 => (pujian1Fx, "BAGUS"),
            2 => (pujian2Fx, "KEREN"),
            3 => (pujian3Fx, "LANJUT"),
            4 => (pujian4Fx, "MANTAP"),
            _ => (null, null),
        };
        if (player == null) return;
        player.Play();
        teksPujian = text!;
    }

    /// <summary>Speaks the name of the vehicle with picture key "pic1" … "pic26".</summary>
    public void playNamaObjek(string nama) => PlayCatalogue(namaObjekFx, namaObjekClip, nama, 26);

    /// <summary>Plays the sound of the vehicle with picture key "pic1" … "pic27".</summary>
    public void playSuaraObjek(string nama) => PlayCatalogue(suaraObjekFx, suaraObjekClip, nama, 27);

    static void PlayCatalogue(AudioSource player, AudioClip[] clips, string key, int accepted)
    {
        var n = VehicleCatalogue.NumberOf(key);
        if (n < 1 || n > accepted || n > clips.Length) return;
        player.clip = clips[n - 1];
        player.Play();
    }

    /// <summary>The players <see cref="stopSfx"/> stops: every named-sound and praise player.</summary>
    IEnumerable<AudioSource> SfxPlayers()
    {
        yield return buttonFx;
        yield return salahFx;
        yield return terpasangFx;
        yield return bintangFx;
        yield return komplitFx;
        yield return menuFx;
        yield return pilihPermainanFx;
        yield return tebakSuaraFx;
        yield return menjodohkanFx;
        yield return mencocokkanFx;
        yield return tebakNamaFx;
        yield return pilihHurufFx;
        yield return menghitungFx;
        yield return acakKataFx;
        yield return menulisHurufFx;
        yield return mengingatFx;
        yield return puzzleFx;
        yield return aturHurufFx;
        yield return helpAcakKataFx;
        yield return helpAturHurufFx;
        yield return helpTebakSuaraFx;
        yield return helpMencocokkanFx;
        yield return helpMenghitungFx;
        yield return helpPuzzleFx;
        yield return helpMengingatFx;
        yield return helpMenjodohkanFx;
        yield return helpTebakNamaFx;
        yield return helpMenulisHurufFx;
        yield return korekFx;
        yield return pujian1Fx;
        yield return pujian2Fx;
        yield return pujian3Fx;
        yield return pujian4Fx;
    }

    /// <summary>Stops the named sounds and praises; vehicle names and sounds and the music go on.</summary>
    public void stopSfx()
    {
        foreach (var p in SfxPlayers()) p.Stop();
    }

    public void stopNamaObjekFx() => namaObjekFx.Stop();
    public void stopSuaraObjekFx() => suaraObjekFx.Stop();

    /// <summary>Starts or stops the music; music that is playing is never restarted.</summary>
    public void PlayMusic(bool play)
    {
        if (musicSource == null) return;
        if (play && !musicSource.isPlaying) musicSource.Play();
        else if (!play && musicSource.isPlaying) musicSource.Stop();
    }

    /// <summary>Kept for the callers that pass a music number; there is one music loop, so it changes nothing.</summary>
    public void ChangeMusic(int nomor) { }

    /// <summary>The words of the most recently started speech that is still playing, for the caption strip.</summary>
    public string? NewestSpeech()
    {
        AudioSource? newest = null;
        foreach (var p in players)
            if (p.clip?.words != null && p.isPlaying && (newest == null || p.time < newest.time)) newest = p;
        return newest?.clip?.words;
    }
}
