namespace Kendara.Game;

/// <summary>A confirmation dialog of the matching screens, opened and closed over its white overlay.</summary>
public sealed class ConfirmDialog2 : OverlayDialog
{
    protected override void Start() => FindParts();
}
