namespace Kendara.Game.Scenes;

/// <summary>
/// The objects of the start-up scene that live for the whole run: Root (state, sounds, ads)
/// and the fader (the fade panel and the caption strip on a canvas above everything).
/// </summary>
public static class PersistentObjects
{
    /// <summary>Volume of the music under the menus and games.</summary>
    public const float MusicVolume = 0.6f;

    public static readonly Prefab RootPrefab = new("Root", BuildRoot);
    public static readonly Prefab FaderPrefab = new("SceneFader", BuildFader);

    /// <summary>Creates Root and the fader unless they exist (a direct start in another scene).</summary>
    public static void CreateIfMissing(Runtime runtime)
    {
        if (Root.instance == null || !Root.instance) Object.Instantiate(RootPrefab);
        if (SceneFader.instance == null || !SceneFader.instance) Object.Instantiate(FaderPrefab);
    }

    /// <summary>Root with its music player and every clip and picture of the catalogue.</summary>
    public static GameObject BuildRoot()
    {
        var go = new GameObject("Root");
        var music = go.AddComponent<AudioSource>();
        music.clip = Resources.LoadClip("music");
        music.loop = true;
        music.volume = MusicVolume;
        var root = go.AddComponent<Root>();
        root.musicClip = new[] { music.clip };
        root.namaObjekClip = Enumerable.Range(1, 26).Select(i => Resources.LoadClip("nama pic" + i)).ToArray();
        root.suaraObjekClip = Enumerable.Range(1, 27).Select(i => Resources.LoadClip("suara pic" + i)).ToArray();
        root.GambarIntro = Enumerable.Range(1, 26).Select(i => Resources.LoadSprite("pic" + i)).ToArray();
        root.namaObjekClipEnglish = Enumerable.Range(1, 26).Select(i => Resources.LoadClip(Language.ClipKey("nama pic" + i, Language.English))).ToArray();
        foreach (var (name, _) in Root.Sounds)
        {
            // Only spoken sounds have an English clip; the effects sound the same in both languages.
            var clip = Resources.LoadClip(name);
            root.SetClip(name, clip, clip.words != null ? Resources.LoadClip(Language.ClipKey(name, Language.English)) : null);
        }
        return go;
    }

    /// <summary>
    /// The fader's canvas sits above every scene. Its panel is a full-screen black picture that
    /// takes every touch while a transition runs; "FadeIn" darkens it in 0.7 s and "FadeOut"
    /// clears it in 0.6 s, both in real time, inside the fader's 0.8 s and 0.7 s waits.
    /// </summary>
    public static GameObject BuildFader()
    {
        var canvas = Ui.Canvas("SceneFader", sortingOrder: 1000);
        var fader = canvas.gameObject.AddComponent<SceneFader>();

        var captions = canvas.gameObject.AddComponent<CaptionStrip>();
        // low and flat along the bottom edge, under the play area; CaptionStrip places it
        var strip = Ui.Image(canvas, "Captions", null, new Vector2(0, CaptionStrip.Margin), new Vector2(1300, 76), Pin.Bottom);
        strip.color = new Color(0.08f, 0.1f, 0.16f, 0.72f);
        captions.label = Ui.Label(strip.transform, "Text", "", CaptionStrip.FontSize, Vector2.zero, new Vector2(1260, 72), color: Color.white, bold: false);
        captions.strip = strip.gameObject;
        strip.gameObject.SetActive(false);

        // The keyboard's focus ring: a glowing frame that never takes a touch, hidden until a key is used.
        var keyboard = canvas.gameObject.AddComponent<KeyboardPlay>();
        var ring = Ui.Image(canvas, "FocusRing", "highlight", Vector2.zero, new Vector2(200, 200));
        ring.preserveAspect = false;
        ring.gameObject.SetActive(false);
        keyboard.ring = (RectTransform)ring.transform;
        keyboard.canvas = canvas;

        var panel = Ui.FillImage(canvas, "FadePanel", null, new Color(0, 0, 0, 0), raycast: true);
        fader.fadePanel = panel.gameObject;
        fader.fadeAnim = Anim.Fader(panel);
        panel.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
