using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The physics layers by number, the one table every behaviour and builder takes them from, and which of them touch. Everything touches everything except:
/// monsters pass through one another; the invulnerable player touches no monster (a hit, a revive or a skill
/// puts it there); a coin on the coin layer keeps to the ground and the walls, so once collected it no longer meets
/// the player or a monster; a dead monster only lands on the ground.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Player = 3;
    public const int Monster = 7;
    public const int MonsterFly = 8;
    public const int PlayerInvincible = 9;
    public const int Ground = 10;
    public const int Wall = 11;
    public const int Coin = 23;
    public const int MonsterDead = 31;

    const int Layers = 32;

    /// <summary>Sets the collision matrix of the game's physics world.</summary>
    public static void Apply()
    {
        // Every pair touches unless said otherwise below.
        for (int a = 0; a < Layers; a++)
            for (int b = a; b < Layers; b++)
                Physics2D.IgnoreLayerCollision(a, b, false);

        Physics2D.IgnoreLayerCollision(Monster, Monster);
        Physics2D.IgnoreLayerCollision(Monster, MonsterFly);
        Physics2D.IgnoreLayerCollision(MonsterFly, MonsterFly);

        Physics2D.IgnoreLayerCollision(PlayerInvincible, Monster);
        Physics2D.IgnoreLayerCollision(PlayerInvincible, MonsterFly);

        for (int other = 0; other < Layers; other++)
        {
            if (other != Ground && other != Wall) Physics2D.IgnoreLayerCollision(Coin, other);
            if (other != Ground) Physics2D.IgnoreLayerCollision(MonsterDead, other);
        }
    }
}
