using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage camera: after each frame's updates it eases toward a point beside its target, the offset scaled for
/// narrower screens and the point held inside a rectangle; on request it shakes for a moment.
/// </summary>
public class MobileCameraAdjust : Behaviour
{
    const float WideAspect = 1.7777778f;
    const float ShakeSpread = 2f;

    public Transform? target;
    /// <summary>The camera's place relative to the target on a 16:9 screen.</summary>
    public Vector2 offset = new(1f, 10f);
    /// <summary>Share of the remaining distance covered per frame.</summary>
    public float smoothSpeed = 0.005f;
    public Vector2 minPosition;
    public Vector2 maxPosition;
    internal Vector3 originalPosition;
    internal bool isShaking;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (!TryDesired(out var desired)) return;
        float t = Mathf.Clamp01(smoothSpeed);
        var p = cam.transform.position;
        cam.transform.position = new Vector3(p.X + (desired.X - p.X) * t, p.Y + (desired.Y - p.Y) * t, p.Z);
    }

    /// <summary>Where the camera is heading now; false without a target or a screen to measure.</summary>
    internal bool TryDesired(out Vector2 desired)
    {
        desired = default;
        int w = Screen.width, h = Screen.height;
        if (h <= 0 || w <= 0 || !target.IsAlive()) return false;
        float aspect = ((float)w / h) / WideAspect;
        var t = target.position;
        desired = offset * aspect + new Vector2(t.X, t.Y);
        if (desired.X < minPosition.X) desired.X = minPosition.X;
        else if (desired.X > maxPosition.X) desired.X = maxPosition.X;
        if (desired.Y < minPosition.Y) desired.Y = minPosition.Y;
        else if (desired.Y > maxPosition.Y) desired.Y = maxPosition.Y;
        return true;
    }

    /// <summary>Puts the camera where it is heading at once (a stage's first frame).</summary>
    public void SnapToTarget()
    {
        if (!TryDesired(out var desired)) return;
        var p = transform.position;
        transform.position = new Vector3(desired.X, desired.Y, p.Z);
    }

    /// <summary>Shakes the camera about where it stands; a request during a shake is ignored.</summary>
    public void ShakeCamera(float shakeDuration, float shakeMagnitude)
    {
        if (isShaking) return;
        StartCoroutine(Shake(shakeDuration, shakeMagnitude));
    }

    protected override void OnDisable()
    {
        // A shake cut short by the camera going away leaves it where it was and ready for the next one.
        if (!isShaking) return;
        transform.position = originalPosition;
        isShaking = false;
    }

    IEnumerator Shake(float duration, float magnitude)
    {
        originalPosition = transform.position;
        isShaking = true;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float dx = Rng.Range(-ShakeSpread, ShakeSpread) * magnitude;
            float dy = Rng.Range(-ShakeSpread, ShakeSpread) * magnitude;
            transform.position = new Vector3(originalPosition.X + dx, originalPosition.Y + dy, originalPosition.Z);
            elapsed += Time.deltaTime;
            yield return null;
        }
        transform.position = originalPosition;
        isShaking = false;
    }
}
