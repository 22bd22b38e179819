namespace Kendara.Desktop.Tests;

/// <summary>A table of window tests: skipped with the reason where no window can open, like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(params string[] tools) => Skip = WindowFactAttribute.SkipReason(tools);
}
