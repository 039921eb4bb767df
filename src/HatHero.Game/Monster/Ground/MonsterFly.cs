using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A flying monster of the walked stages: wanders in any direction at random, chases the player inside its range and
/// hurts it by touching it. It turns at "FlyBGWall" markers; its corpse falls.
/// </summary>
public class MonsterFly : GroundMonsterCore
{
    const float ChaseFactor = 1.5f;
    const float CorpseGravity = 6f;

    public int nextMoveH;
    public int nextMoveV;

    protected override int ActLayer => GameLayers.MonsterFly;

    protected override string TurnMarker => "FlyBGWall";

    protected override int HorizontalMove => nextMoveH;

    protected override void RollMove()
    {
        nextMoveH = Rng.Range(-1, 2);
        nextMoveV = Rng.Range(-1, 2);
    }

    protected override void StopMoving()
    {
        nextMoveH = 0;
        nextMoveV = 0;
    }

    protected override Vector2 WanderVelocity(float velocityY) => new Vector2(nextMoveH, nextMoveV) * moveSpeed;

    protected override Vector2 ChaseVelocity(Vector2 toward, float velocityY) => toward * moveSpeed * ChaseFactor;

    /// <summary>Anywhere within the chase range, in any direction.</summary>
    protected override bool InRange(Vector3 player, Vector3 self) =>
        new Vector2(player.X - self.X, player.Y - self.Y).Length() <= chaseRange;

    /// <summary>The corpse falls.</summary>
    protected override void OnDeath()
    {
        if (rigid.IsAlive()) rigid.gravityScale = CorpseGravity;
    }
}
