namespace Kendara.Game.Scenes;

/// <summary>Marks a static <c>void Build(Scene)</c> method as the builder of the scene with this exact name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute : Attribute
{
    public SceneAttribute(string name) => Name = name;
    public string Name { get; }
}
