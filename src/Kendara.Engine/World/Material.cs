namespace Kendara.Engine;

/// <summary>The little a line needs from a material: a colour multiplied into its vertex colours.</summary>
public sealed class Material
{
    public Material() { }
    public Material(Material source) => color = source.color;

    public string name { get; set; } = "Default";
    public Color color { get; set; } = Color.white;
}
