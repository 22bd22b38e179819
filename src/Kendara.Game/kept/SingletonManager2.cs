namespace Kendara.Game;

/// <summary>The matching screens' singleton manager; it behaves exactly as <see cref="SingletonManager"/>: a template whose name is not in the scene is copied in.</summary>
public sealed class SingletonManager2 : SingletonManager
{
}
