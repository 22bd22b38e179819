namespace Kendara.Engine;

/// <summary>What a float curve of a clip drives on its target object.</summary>
public enum AnimProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    /// <summary>A user-interface element's anchored position (falls back to the local position).</summary>
    AnchoredPositionX,
    AnchoredPositionY,
    SizeDeltaX,
    SizeDeltaY,
    ScaleX,
    ScaleY,
    /// <summary>Both scale axes at once.</summary>
    Scale,
    RotationZ,
    /// <summary>Colour channels of the object's image or text, else its sprite renderer.</summary>
    ColorR,
    ColorG,
    ColorB,
    /// <summary>Alpha of the object's image or text, else its sprite renderer, else its canvas group.</summary>
    ColorA,
    CanvasGroupAlpha,
    /// <summary>The fill amount of the object's image.</summary>
    FillAmount,
}
