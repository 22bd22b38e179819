namespace Kendara.Engine;

/// <summary>The axes a movement is measured along: the object's own, or the world's.</summary>
public enum Space
{
    World,
    Self,
}
