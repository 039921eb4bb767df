using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// An orthographic camera looking down -z at its transform's position. The view is
/// <see cref="orthographicSize"/> × 2 units high and as wide as the screen's aspect makes it; rotation is not applied.
/// Screen points are in pixels from the bottom left of the window; viewport points run 0..1 across the view.
/// The z of a screen or viewport point is its distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    RenderRegistry? registry;

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize { get; set; } = 5.5f;

    /// <summary>Fill colour of the view behind every renderer.</summary>
    public Color backgroundColor { get; set; } = Palette.Outline;

    /// <summary>The first enabled camera on an active object, or null when there is none.</summary>
    public static Camera? main => RenderRegistry.Current.MainCamera;

    /// <summary>Width over height of the screen.</summary>
    public float aspect => Screen.height > 0 && Screen.width > 0 ? (float)Screen.width / Screen.height : 1f;

    public int pixelWidth => Screen.width;

    public int pixelHeight => Screen.height;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.width, v.Y * Screen.height, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var eye = transform.position;
        float halfHeight = orthographicSize;
        float halfWidth = halfHeight * aspect;
        return new Vector3(
            halfWidth > 0f ? (world.X - eye.X + halfWidth) / (2f * halfWidth) : 0.5f,
            halfHeight > 0f ? (world.Y - eye.Y + halfHeight) / (2f * halfHeight) : 0.5f,
            world.Z - eye.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float w = Screen.width > 0 ? Screen.width : 1f;
        float h = Screen.height > 0 ? Screen.height : 1f;
        return ViewportToWorldPoint(new Vector3(screen.X / w, screen.Y / h, screen.Z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var eye = transform.position;
        float halfHeight = orthographicSize;
        float halfWidth = halfHeight * aspect;
        return new Vector3(
            eye.X + (viewport.X * 2f - 1f) * halfWidth,
            eye.Y + (viewport.Y * 2f - 1f) * halfHeight,
            eye.Z + viewport.Z);
    }

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Current;
        registry.AddCamera(this);
    }

    protected internal override void OnDisable() => registry?.RemoveCamera(this);
}
