namespace Kendara.Game.Scenes;

/// <summary>
/// The animation controllers of the game screens and the gallery: the red mistake flash, the
/// mascot's four cheers, the stars of the end box, the gallery picture's entrance, and small
/// loops that keep the praise and the balloon alive.
/// </summary>
public static class GameAnims
{
    static AnimationClip Clip(string name, bool loop = false) => new(name, loop);

    /// <summary>
    /// The mistake flash: "Idle" keeps it clear; "Blink" flashes red twice in half a second and
    /// ends clear again.
    /// </summary>
    public static Animator Blink(Image flash)
    {
        var a = GameChrome.FlashColor.a;
        var idle = Clip("Idle");
        idle.AddCurve("", AnimProperty.ColorA, new Keyframe(0, 0));
        var blink = Clip("Blink");
        blink.AddCurve("", AnimProperty.ColorA,
            new Keyframe(0, 0, Ease.OutQuad), new Keyframe(0.07f, a, Ease.InQuad), new Keyframe(0.22f, 0, Ease.OutQuad),
            new Keyframe(0.3f, a * 0.8f, Ease.InQuad), new Keyframe(0.5f, 0));
        var c = new AnimatorController();
        c.AddState("Idle", idle);
        c.AddState("Blink", blink);
        c.defaultState = "Idle";
        return Anim.Attach(flash.gameObject, c);
    }

    /// <summary>
    /// The mascot of the praise box: each "Maskot Joss" state shows its own pose and keeps
    /// cheering — a jump, a sway, a happy pulse, a hop with a twist.
    /// </summary>
    public static Animator Mascot(Image mascot)
    {
        var rt = mascot.rectTransform;
        var y = rt.anchoredPosition.y;
        var c = new AnimatorController();
        for (var n = 1; n <= 4; n++)
        {
            var clip = Clip("Maskot Joss" + n, loop: true);
            clip.AddSpriteCurve("", (0f, Resources.LoadSprite("mascot" + n)));
            switch (n)
            {
                case 1:
                    clip.AddCurve("", AnimProperty.AnchoredPositionY,
                        new Keyframe(0, y, Ease.OutQuad), new Keyframe(0.25f, y + 55, Ease.InQuad), new Keyframe(0.5f, y));
                    clip.AddCurve("", AnimProperty.ScaleY,
                        new Keyframe(0, 0.92f, Ease.OutQuad), new Keyframe(0.12f, 1.04f), new Keyframe(0.42f, 1, Ease.InQuad), new Keyframe(0.5f, 0.92f));
                    break;
                case 2:
                    clip.AddCurve("", AnimProperty.RotationZ,
                        new Keyframe(0, -9, Ease.InOutSine), new Keyframe(0.35f, 9, Ease.InOutSine), new Keyframe(0.7f, -9));
                    break;
                case 3:
                    clip.AddCurve("", AnimProperty.Scale,
                        new Keyframe(0, 1, Ease.OutBack), new Keyframe(0.3f, 1.12f, Ease.InOutSine), new Keyframe(0.6f, 1));
                    break;
                default:
                    clip.AddCurve("", AnimProperty.AnchoredPositionY,
                        new Keyframe(0, y, Ease.OutQuad), new Keyframe(0.2f, y + 35, Ease.InQuad), new Keyframe(0.4f, y));
                    clip.AddCurve("", AnimProperty.RotationZ,
                        new Keyframe(0, 0, Ease.OutQuad), new Keyframe(0.2f, 12, Ease.InQuad), new Keyframe(0.4f, 0),
                        new Keyframe(0.6f, -12, Ease.InQuad), new Keyframe(0.8f, 0));
                    break;
            }
            c.AddState(clip.name, clip);
        }
        c.defaultState = "Maskot Joss1";
        return Anim.Attach(mascot.gameObject, c);
    }

    /// <summary>
    /// The end box's stars: "Idle" shows none; "Bintang1" … "Bintang3" pop in that many stars,
    /// one after another, onto their slots.
    /// </summary>
    public static Animator Stars(RectTransform root, Image[] stars)
    {
        var c = new AnimatorController();
        var idle = Clip("Idle");
        foreach (var star in stars) idle.AddCurve(star.name, AnimProperty.Scale, new Keyframe(0, 0));
        c.AddState("Idle", idle);
        for (var n = 1; n <= stars.Length; n++)
        {
            var clip = Clip("Bintang" + n);
            for (var i = 0; i < stars.Length; i++)
            {
                if (i >= n)
                {
                    clip.AddCurve(stars[i].name, AnimProperty.Scale, new Keyframe(0, 0));
                    continue;
                }
                var t = 0.25f + 0.3f * i;
                clip.AddCurve(stars[i].name, AnimProperty.Scale,
                    new Keyframe(0, 0, Ease.Constant), new Keyframe(t, 0, Ease.OutQuad), new Keyframe(t + 0.16f, 1.3f, Ease.InOutQuad),
                    new Keyframe(t + 0.28f, 1));
                clip.AddCurve(stars[i].name, AnimProperty.RotationZ,
                    new Keyframe(0, -40, Ease.Constant), new Keyframe(t, -40, Ease.OutBack), new Keyframe(t + 0.28f, 0));
            }
            c.AddState(clip.name, clip);
        }
        c.defaultState = "Idle";
        return Anim.Attach(root.gameObject, c);
    }

    /// <summary>The gallery picture's entrance, "gambar intro": it grows in with a little swing.</summary>
    public static Animator GalleryPicture(RectTransform picture)
    {
        var clip = Clip("gambar intro");
        clip.AddCurve("", AnimProperty.Scale,
            new Keyframe(0, 0.55f, Ease.OutBack), new Keyframe(0.4f, 1));
        clip.AddCurve("", AnimProperty.RotationZ,
            new Keyframe(0, -8, Ease.OutQuad), new Keyframe(0.25f, 4, Ease.InOutSine), new Keyframe(0.45f, 0));
        return Anim.Single(picture.gameObject, clip);
    }

    /// <summary>A slow swing back and forth, for decorations; <paramref name="phase"/> shifts it in time (0–1).</summary>
    public static Animator Wiggle(Graphic g, float phase)
    {
        var clip = Clip("Wiggle", loop: true);
        var a = 10 * Mathf.Cos(phase * 2 * Mathf.PI);
        clip.AddCurve("", AnimProperty.RotationZ,
            new Keyframe(0, a, Ease.InOutSine), new Keyframe(0.6f, -a, Ease.InOutSine), new Keyframe(1.2f, a));
        return Anim.Single(g.gameObject, clip);
    }

    /// <summary>A gentle heartbeat of scale, for the praise word.</summary>
    public static Animator Pulse(Graphic g)
    {
        var clip = Clip("Pulse", loop: true);
        clip.AddCurve("", AnimProperty.Scale,
            new Keyframe(0, 0.6f, Ease.OutBack), new Keyframe(0.3f, 1.08f, Ease.InOutSine), new Keyframe(0.65f, 1, Ease.InOutSine),
            new Keyframe(1f, 1.08f));
        return Anim.Single(g.gameObject, clip);
    }

    /// <summary>The balloon of Tebak Suara: it pops up where the picture was, then sways on its string.</summary>
    public static Animator Balloon(Image balloon)
    {
        var appear = Clip("Appear");
        appear.AddCurve("", AnimProperty.Scale, new Keyframe(0, 0.2f, Ease.OutBack), new Keyframe(0.35f, 1));
        var sway = Clip("Sway", loop: true);
        sway.AddCurve("", AnimProperty.RotationZ,
            new Keyframe(0, 0, Ease.InOutSine), new Keyframe(0.5f, 7, Ease.InOutSine), new Keyframe(1.5f, -7, Ease.InOutSine), new Keyframe(2f, 0));
        var c = new AnimatorController();
        c.AddState("Appear", appear);
        c.AddState("Sway", sway);
        c.AddTransition("Appear", "Sway", hasExitTime: true, exitTime: 1);
        c.defaultState = "Appear";
        return Anim.Attach(balloon.gameObject, c);
    }
}
