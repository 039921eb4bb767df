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

    IEnumerator Attack() => Stage5Shots.Every(() => ATKDelay, BossATK);

    /// <summary>One bullet from <see cref="atkingPoint"/>, pushed along the summon's current x axis toward -x.</summary>
    void BossATK()
    {
        var pool = PoolMonsterSt5.instance;
        Stage5Shots.Fire(pool.IsAlive() ? pool.GetMonBullet() : null, atkingPoint, transform, -ShotImpulse * transform.right);
    }
}
