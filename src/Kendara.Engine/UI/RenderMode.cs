namespace Kendara.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything else, covering the screen.</summary>
    ScreenSpaceOverlay,
    /// <summary>Covering the camera's view, sorted with sprites by its sorting order (the default).</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle in the world, sized by its own rectangle transform.</summary>
    WorldSpace,
}
