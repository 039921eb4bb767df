using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The stage-5 shooters' shots: a pooled object set at a firing point and pushed once, on a steady beat.</summary>
internal static class Stage5Shots
{
    /// <summary>One shot every <paramref name="delay"/> s, read again each time, for as long as the routine runs.</summary>
    public static IEnumerator Every(Func<float> delay, Action shoot)
    {
        while (true)
        {
            // A wait of 0 s or less still lasts a frame: a shooter set to no delay fires once a frame, never in a loop.
            yield return new WaitForSeconds(delay());
            shoot();
        }
    }

    /// <summary>Sets the shot at the point (at the body without one) and pushes it; nothing when no shot was handed out.</summary>
    public static void Fire(GameObject? shot, Transform? point, Transform body, Vector2 push)
    {
        if (shot is null) return;
        var at = point.IsAlive() ? point.position : body.position;
        shot.transform.position = new Vector3(at.X, at.Y, 0f);
        if (shot.GetComponent<Rigidbody2D>() is { } rb) rb.AddForce(push, ForceMode2D.Impulse);
    }
}
