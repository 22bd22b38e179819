/*
 * Passes each question straight to the texture cache or text placer and keeps no copy, so answers
 * follow their current state.
 */
using Kendara.Engine;

namespace Kendara.Desktop.Rendering;

/// <summary>What the picture and glyph caches know, for the frame plan.</summary>
public sealed class PictureFacts(TextureCache textures, FontCache fonts, TextPlacer placer) : IPictureFacts
{
    public bool IsOpaque(Sprite sprite) => textures.IsOpaque(sprite);
    public OpaqueCore? CoreOf(Sprite sprite) => textures.CoreOf(sprite);
    public PictureOutline? OutlineOf(Sprite sprite) => textures.OutlineOf(sprite);
    public (float MinX, float MinY, float MaxX, float MaxY) TextBox(in DrawCommand text, Viewport viewport) => placer.Box(text, viewport);
    /// <summary>
    /// Sums both caches' counts, so one more in either changes the total: 3 + 2 becomes 3 + 3.
    /// </summary>
    public int Arrivals => textures.Arrivals + fonts.Arrivals;
}
