using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// An object that waits 1 s, moves out along its direction for 3 s, back for 3 s and goes; it strikes the player
/// once on the way, for one point, and walls and ground do not stop it.
/// </summary>
public class MonObjectSkill : HazardCore
{
    const int damageAmount = 1;
    public float moveSpeed = 10f;
    public int Xposition;
    public int Yposition;

    static readonly WaitForSeconds Wait1 = new(1f);
    static readonly WaitForSeconds Wait3 = new(3f);

    protected override void Launch() => StartCoroutine(MoveCycle());

    IEnumerator MoveCycle()
    {
        yield return Wait1;
        SetVelocity(1f);
        yield return Wait3;
        SetVelocity(-1f);
        yield return Wait3;
        Destroy(gameObject);
    }

    void SetVelocity(float sign)
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(Xposition, Yposition) * (sign * moveSpeed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || ATK) return;
        StrikeTagged(other, damageAmount);
        ATK = true;
    }
}
