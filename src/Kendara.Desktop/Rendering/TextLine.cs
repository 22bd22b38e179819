namespace Kendara.Desktop.Rendering;

/// <summary>One laid-out line: a run of the text's code points and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
