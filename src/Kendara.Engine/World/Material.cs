namespace Kendara.Engine;

/// <summary>The little a line needs from a material: a colour multiplied into its vertex colours.</summary>
public sealed class Material
{
    public Material() { }
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
    }

    public string name { get; set; } = "Default";
    public Color color { get; set; } = Color.white;
    /// <summary>Kept for scenes that set it; lines are drawn in flat colour.</summary>
    public Sprite? mainTexture { get; set; }
}
