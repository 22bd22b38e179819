namespace Kendara.Engine;

/// <summary>Whether a text breaks its lines at the box's width.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
