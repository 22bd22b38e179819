namespace Kendara.Game.Scenes;

/// <summary>
/// The overlays of the matching board: the soft white flash that opens a dialog and the
/// dialog that asks before the board is cleared. Both stay active and are shown and hidden by
/// their animators alone, so the components find them by name at any time.
/// </summary>
public static class MatchingDialogs
{
    const float OpenSeconds = 0.22f;

    /// <summary>"WhiteArea": the trigger "Running" flashes it once; it never takes a touch.</summary>
    public static Animator WhiteArea(RectTransform canvas)
    {
        var flash = Ui.FillImage(canvas, ConfirmDialog2.WhiteAreaName, null, new Color(1, 1, 1, 0), raycast: false);
        var idle = new AnimationClip("Idle").AddCurve("", AnimProperty.ColorA, new Keyframe(0, 0));
        var run = new AnimationClip("Running").AddCurve("", AnimProperty.ColorA,
            new Keyframe(0, 0, Ease.OutQuad), new Keyframe(0.1f, 0.45f, Ease.InQuad), new Keyframe(0.4f, 0));
        var c = new AnimatorController("WhiteArea");
        c.AddState("Idle", idle);
        c.AddState("Running", run);
        c.AddParameter("Running", AnimatorControllerParameterType.Trigger);
        c.AddTransition("Idle", "Running", AnimatorCondition.If("Running"));
        c.AddTransition("Running", "Idle", hasExitTime: true, exitTime: 1);
        c.defaultState = "Idle";
        return Anim.Attach(flash.gameObject, c);
    }

    /// <summary>
    /// "TrashConfirmDialog": a dimmed backdrop and a card asking whether to erase every line,
    /// with "YesButton" and "NoButton" passing themselves to the answer handler. The triggers
    /// "On" and "Off" open and close it; it takes touches only while it is shown.
    /// </summary>
    public static ConfirmDialog2 TrashDialog(RectTransform canvas, UIEvents2 events)
    {
        var root = Ui.Fill(canvas, UIEvents2.TrashDialogName);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        root.gameObject.AddComponent<TouchWhileShown>();
        var dialog = root.gameObject.AddComponent<ConfirmDialog2>();

        Ui.FillImage(root, "Backdrop", null, Ui.Dim, raycast: true);
        var card = Ui.Image(root, "Card", "box_confirm", Vector2.zero, new Vector2(900, 560));
        card.preserveAspect = false;
        card.raycastTarget = true;
        Ui.Title(card.transform, "Header", "matching.trashTitle", 64, new Vector2(0, -40), new Vector2(800, 100), Pin.Top);
        Ui.Label(card.transform, "Text", "matching.trashQuestion", 56, new Vector2(0, 40), new Vector2(800, 100));
        foreach (var (name, sprite, x) in new[] { ("YesButton", "btn_yes", -170f), ("NoButton", "btn_no", 170f) })
        {
            Button button = null!;
            button = Ui.Icon(card.transform, name, sprite, new Vector2(x, 100), () => events.TrashConfirmDialogEvent(button.gameObject), Pin.Bottom, 170);
        }

        var hidden = new AnimationClip("Hidden").AddCurve("", AnimProperty.CanvasGroupAlpha, new Keyframe(0, 0));
        var on = new AnimationClip("On").AddCurve("", AnimProperty.CanvasGroupAlpha, Ease.OutQuad, new Keyframe(0, 0), new Keyframe(OpenSeconds, 1))
            .AddCurve("Card", AnimProperty.Scale, Ease.OutBack, new Keyframe(0, 0.8f), new Keyframe(OpenSeconds, 1));
        var off = new AnimationClip("Off").AddCurve("", AnimProperty.CanvasGroupAlpha, Ease.InQuad, new Keyframe(0, 1), new Keyframe(OpenSeconds, 0))
            .AddCurve("Card", AnimProperty.Scale, Ease.InQuad, new Keyframe(0, 1), new Keyframe(OpenSeconds, 0.85f));
        var c = new AnimatorController("ConfirmDialog");
        c.AddState("Hidden", hidden);
        c.AddState("On", on);
        c.AddState("Off", off);
        c.AddParameter("On", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Off", AnimatorControllerParameterType.Trigger);
        c.AddAnyStateTransition("On", AnimatorCondition.If("On"));
        c.AddAnyStateTransition("Off", AnimatorCondition.If("Off"));
        c.defaultState = "Hidden";
        Anim.Attach(root.gameObject, c);
        return dialog;
    }
}
