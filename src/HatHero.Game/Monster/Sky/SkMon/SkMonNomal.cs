using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A summon that flies steadily toward -x; a hit, from either side, pushes it back toward +x.</summary>
public class SkMonNomal : SummonCore
{
    /// <summary>The push speed of a hit.</summary>
    public float monsterWeight = 10f;

    protected override void Fly()
    {
        if (DMG || !Active || !rigid.IsAlive()) return;
        rigid.velocity = new Vector2(-moveSpeed, rigid.velocityY);
    }

    protected override void OnHit()
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(monsterWeight, 0f);
    }
}
