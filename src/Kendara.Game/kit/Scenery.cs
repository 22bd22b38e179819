namespace Kendara.Game.Scenes;

/// <summary>Backgrounds and decorations shared by the menu screens.</summary>
public static class Scenery
{
    /// <summary>
    /// A background picture stretched over the screen by <see cref="SpriteStretch"/>; it sits
    /// under a holder scaled to 1/100 and drawn behind everything.
    /// </summary>
    public static void Background(string sprite)
    {
        var holder = new GameObject("Background");
        holder.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var sr = Ui.Sprite(holder.transform, sprite, sprite, Vector3.zero, 1, order: -100);
        sr.gameObject.AddComponent<SpriteStretch>().KeepAspectRatio = true;
    }

    /// <summary>
    /// Four cloud templates and a generator that drifts copies of them across the sky. The clouds
    /// are drawn solid: where a cloud's body is opaque, the sky under it need not be redrawn as it
    /// drifts.
    /// </summary>
    public static void Clouds(float y = 2.6f)
    {
        var sky = new GameObject("Clouds");
        var templates = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var sr = Ui.Sprite(sky.transform, "Cloud" + (i + 1), "cloud" + (i + 1), Vector3.zero, 1, order: -90);
            sr.gameObject.AddComponent<Awan>();
            sr.gameObject.SetActive(false);
            templates[i] = sr.gameObject;
        }
        var end = new GameObject("CloudEnd");
        end.transform.SetParent(sky.transform, false);
        end.transform.position = new Vector3(12, y, 0);
        var gen = new GameObject("CloudGenerator");
        gen.transform.SetParent(sky.transform, false);
        gen.transform.position = new Vector3(-12, y, 0);
        var g = gen.AddComponent<CloudGeneratorScript>();
        g.clouds = templates;
        g.spawnInterval = 7;
        g.minSpeed = 0.25f;
        g.maxSpeed = 0.6f;
        g.endPoint = end;
    }

    /// <summary>A twinkling star that chimes when tapped.</summary>
    public static void Twinkle(Transform canvas, Vector2 pos, float size, float phase)
    {
        var img = Ui.Image(canvas, "Twinkle", "twinkle", pos, new Vector2(size, size), raycast: true);
        img.gameObject.AddComponent<bintang>();
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.transition = Selectable.Transition.None;
        b.onClick.AddListener(img.GetComponent<bintang>()!.mainkanSFX);
        Anim.Twinkle(img, phase);
    }

    /// <summary>A vehicle that drives slowly across the bottom of the screen, again and again.</summary>
    public static void DrivingVehicle(string sprite, float y, float speed, float startX)
    {
        var sr = Ui.Sprite(null, "Driving " + sprite, sprite, new Vector3(startX, y, 0), 0.55f, order: -50);
        sr.gameObject.AddComponent<LoopAcross>().speed = speed;
    }
}
