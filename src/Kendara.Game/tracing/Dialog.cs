namespace Kendara.Game;

/// <summary>A box over the tracing scene (the reset question), opened and closed by its animation over the white backdrop.</summary>
public sealed class Dialog : OverlayDialog
{
    protected override void Awake() => FindParts();
}
