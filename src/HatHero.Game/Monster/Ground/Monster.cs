using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A walking monster: wanders left and right at random, chases the player along the ground inside its detection band
/// and hurts the player by touching it. It turns at "GroundWall" markers and goes 0.5 s after its death.
/// </summary>
public class Monster : GroundMonsterCore
{
    public float atkSpeed = 2f;
    public int nextMove;

    protected override int HorizontalMove => nextMove;

    protected override void RollMove() => nextMove = Rng.Range(-1, 2);

    protected override void StopMoving() => nextMove = 0;

    protected override Vector2 ChaseVelocity(Vector2 toward, float velocityY) => new(toward.X * atkSpeed, velocityY);
}
