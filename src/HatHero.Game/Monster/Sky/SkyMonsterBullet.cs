using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A sky monster that hops, flies toward -x, hovers, or stops and, 2 s after choosing to attack, puts out one bullet
/// that aims itself at the player. Each attack runs its own shooting routine, ended 3 s after its start.
/// </summary>
public class SkyMonsterBullet : SkyHopperCore
{
    const float RoutineLength = 3f;
    static readonly WaitForSeconds ShotWait = new(2f);

    /// <summary>The running shooting routines, oldest first: each end call stops the oldest.</summary>
    readonly Queue<Coroutine> shooting = new();

    protected override void Attack()
    {
        shooting.Enqueue(StartCoroutine(Skillingg()));
        Invoke(nameof(EndSkillingg), RoutineLength);
    }

    IEnumerator Skillingg()
    {
        while (true)
        {
            yield return ShotWait;
            PlaceProjectile(pool => pool.GetMonSkill2());
            Trigger("MATK0");
            yield return ShotWait;
        }
    }

    void EndSkillingg()
    {
        if (shooting.TryDequeue(out var routine)) StopCoroutine(routine);
    }

    protected override void OnDeath() => SetBool("MATK", false);
}
