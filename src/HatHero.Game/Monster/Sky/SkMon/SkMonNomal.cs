using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A summon that flies steadily toward -x; a hit, from either side, pushes it back toward +x.</summary>
public class SkMonNomal : SummonCore
{
    protected override bool PushedByHits => true;

    protected override void Behave()
    {
        if (rigid.IsAlive()) rigid.velocity = new Vector2(-moveSpeed, rigid.velocityY);
    }
}
