using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A turret summon: it stays where it was placed, turns one full turn a second and every <see cref="ATKDelay"/> s
/// fires a bullet along its turning x axis. Its spin and shots outlive its death until it is removed.
/// </summary>
public class SkMonSpin : SummonCore
{
    /// <summary>Degrees a second.</summary>
    const float TurnRate = 360f;
    /// <summary>The push a bullet gets, along the summon's x axis toward -x.</summary>
    const float ShotImpulse = 10f;

    /// <summary>Seconds between shots.</summary>
    public float ATKDelay = 0.8f;
    /// <summary>Where the bullets appear.</summary>
    public Transform? atkingPoint;

    protected override void OnSpawnIn()
    {
        StartCoroutine(Spin());
        StartCoroutine(Attack());
    }

    IEnumerator Spin()
    {
        while (true)
        {
            transform.Rotate(TurnRate * Time.deltaTime);
            yield return null;
        }
    }

    IEnumerator Attack()
    {
        while (true)
        {
            // A wait of 0 s or less still lasts a frame: a turret set to no delay fires once a frame, never in a loop.
            yield return new WaitForSeconds(ATKDelay);
            BossATK();
        }
    }

    /// <summary>One bullet from <see cref="atkingPoint"/>, pushed along the summon's current x axis toward -x.</summary>
    void BossATK()
    {
        var pool = PoolMonsterSt5.instance;
        var bullet = pool.IsAlive() ? pool.GetMonBullet() : null;
        if (bullet is null) return;
        var at = atkingPoint.IsAlive() ? atkingPoint.position : transform.position;
        bullet.transform.position = new Vector3(at.X, at.Y, 0f);
        if (bullet.GetComponent<Rigidbody2D>() is { } body) body.AddForce(-ShotImpulse * transform.right, ForceMode2D.Impulse);
    }
}
