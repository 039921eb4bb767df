using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// Conversions between the world, the screen and UI rects. The camera is given by its position and orthographic
/// size (half the visible height in world units) and shows the whole window.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A world point in screen pixels (origin at the window's lower left, y up).</summary>
    public static Vector2 WorldToScreenPoint(Vector2 cameraPosition, float orthographicSize, Vector3 worldPosition)
    {
        float h = Math.Max(1, Screen.height), w = Math.Max(1, Screen.width);
        float pixelsPerUnit = orthographicSize > 0f ? h / (2f * orthographicSize) : 0f;
        return new Vector2(
            w * 0.5f + (worldPosition.X - cameraPosition.X) * pixelsPerUnit,
            h * 0.5f + (worldPosition.Y - cameraPosition.Y) * pixelsPerUnit);
    }

    /// <summary>
    /// A world point in <paramref name="canvas"/>'s reference pixels (origin at the canvas's lower left), to place a
    /// screen-space widget over something in the world: anchor it at (0, 0) and set its anchored position to this.
    /// </summary>
    public static Vector2 WorldToCanvasPosition(Vector2 cameraPosition, float orthographicSize, Vector3 worldPosition, Canvas canvas)
        => canvas.rootCanvas.ScreenToReference(WorldToScreenPoint(cameraPosition, orthographicSize, worldPosition));

    /// <summary>A screen point relative to the rect's pivot, in its own unscaled units (screen-space canvases).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        var root = rect.canvas?.rootCanvas;
        if (root is null || root.renderMode != RenderMode.ScreenSpaceOverlay) return false;
        var frame = UILayout.Compute(rect.transform, false);
        if (frame.scale.X == 0f || frame.scale.Y == 0f) return false;
        localPoint = (root.ScreenToReference(screenPoint) - frame.origin) / frame.scale;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        var root = rect.canvas?.rootCanvas;
        if (root is null || root.renderMode != RenderMode.ScreenSpaceOverlay) return false;
        return rect.canvasRect.Contains(root.ScreenToReference(screenPoint));
    }
}
