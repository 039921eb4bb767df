using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Keeps the camera's world view matched to the interface canvas: <see cref="canvasHalfHeight"/> world units fill half
/// the canvas's height whatever the window's shape, so scenery placed beside the canvas's panels stays beside them;
/// on a narrower screen the view grows into the bars above and below.
/// </summary>
public class MenuCameraFit : Behaviour
{
    public float canvasHalfHeight = 2.8125f;

    Camera? cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        Fit();
    }

    // Before the other updates (the camera is made first), so whatever follows the view sees this frame's size.
    protected override void Update() => Fit();

    void Fit()
    {
        if (cam == null) return;
        float h = Math.Max(1, Screen.height);
        float area = Canvas.DefaultReferenceResolution.Y * Canvas.LetterboxScale(Canvas.DefaultReferenceResolution);
        cam.orthographicSize = canvasHalfHeight * h / Math.Max(1f, area);
    }
}
