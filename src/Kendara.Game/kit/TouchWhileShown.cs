namespace Kendara.Game.Scenes;

/// <summary>
/// For an overlay that its animator fades in and out while staying active: its canvas group
/// takes touches only while the overlay can be seen.
/// </summary>
public sealed class TouchWhileShown : Behaviour
{
    CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group != null) group.blocksRaycasts = group.alpha > 0.01f;
    }
}
