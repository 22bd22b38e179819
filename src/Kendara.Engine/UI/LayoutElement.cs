namespace Kendara.Engine;

/// <summary>Per-child layout settings: left out of its parent's layout, or a preferred size.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout { get; set; }
    /// <summary>Preferred width in canvas units; negative means "use the current width".</summary>
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;
    public float flexibleWidth { get; set; } = -1;
    public float flexibleHeight { get; set; } = -1;
}
