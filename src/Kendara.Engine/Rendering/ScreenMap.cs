/*
 * Copies a camera's position, size and pixel dimensions, so later conversions do not touch the
 * camera again.
 */
namespace Kendara.Engine;

/// <summary>A camera's world-to-screen mapping captured once per frame (screen pixels, origin bottom-left).</summary>
internal readonly struct ScreenMap
{
    public readonly float centerX, centerY, halfHeight, halfWidth, width, height;

    public ScreenMap(Camera cam)
    {
        var p = cam.transform.position;
        centerX = p.x;
        centerY = p.y;
        // At least one pixel each way, so the divisions by width and height never meet zero.
        width = Math.Max(1, cam.pixelWidth);
        height = Math.Max(1, cam.pixelHeight);
        halfHeight = cam.orthographicSize;
        halfWidth = halfHeight * width / height;
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => height / (2 * halfHeight);

    /// <summary>
    /// With centerY 0, halfHeight 5 and height 1080, world y 2.5 gives 7.5 / 10 * 1080 = 810.
    /// </summary>
    public Vector2 ToScreen(Vector2 world) =>
        new((world.x - centerX + halfWidth) / (2 * halfWidth) * width, (world.y - centerY + halfHeight) / (2 * halfHeight) * height);

    public Vector2 ToWorld(Vector2 screen) =>
        new(centerX - halfWidth + screen.x / width * 2 * halfWidth, centerY - halfHeight + screen.y / height * 2 * halfHeight);
}
