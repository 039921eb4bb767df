using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Moves a backdrop layer by a share of the camera's movement: 1 keeps it fixed on screen (the sky), a smaller share
/// makes it drift behind the scenery (the far silhouettes). Runs after the camera has moved.
/// </summary>
public class BackdropFollow : Behaviour
{
    /// <summary>Share of the camera's movement the layer follows, 0 (world-fixed) to 1 (screen-fixed).</summary>
    public float parallax = 1f;

    /// <summary>Where the camera stands when the layer stands where it was placed.</summary>
    public Vector2 reference;

    Vector3 origin;

    protected override void Awake() => origin = transform.position;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var eye = cam.transform.position;
        transform.position = new Vector3(origin.X + (eye.X - reference.X) * parallax, origin.Y + (eye.Y - reference.Y) * parallax, origin.Z);
    }
}
