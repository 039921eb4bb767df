/*
 * Follows the chaser, drifter and turret through spawn-in, movement, hits, shots and the ways they
 * end. Each test takes a summon from the pool, moves it to its place and runs frames, then
 * compares its velocity, life and the run manager's count with what is expected. The count is the
 * thread through these tests: making a summon raises it, a kill or leaving through a wall lowers
 * it, while a burst on the player or the end of the countdown leaves it alone.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>The stage-5 boss's three summons, made by the pool and placed as the spawner places them.</summary>
public class SummonTests
{
    /// <summary>A summon the pool makes (where the pool stands), then moved to <paramref name="x"/>, <paramref name="y"/>.</summary>
    static T Summon<T>(Stage5Stage s, Func<PoolMonsterSt5, GameObject?> take, float x, float y, bool active = false) where T : SummonCore
    {
        // The move comes before any frame runs, so the summon's first frame already sees the final
        // position. Layer 7 is the active state, and setting it here skips the spawn-in.
        var go = take(s.Pool)!;
        go.transform.position = new Vector3(x, y, 0f);
        if (active) go.layer = 7;
        return go.GetComponent<T>()!;
    }

    [Fact]
    public void The_chaser_aims_from_where_it_was_placed_on_its_first_frame_and_after_a_hit_flies_toward_minus_x()
    {
        using var s = new Stage5Stage();
        // The pool stands on the other side of the player, so a chaser that aimed from where it
        // was made would fly toward plus x and fail.
        s.Pool.transform.position = new Vector3(-15f, 8f, 0f);
        var skull = Summon<SkMonFollow>(s, p => p.GetSK1(), 10f, 5.5f);
        var body = skull.GetComponent<Rigidbody2D>()!;
        s.RunFrame();

        // From (10, 5.5) to the player at (0, 0.5) is (-10, -5), which normalises to about
        // (-0.894, -0.447) before the speed is applied.
        var want = Vector2.Normalize(new Vector2(0f - 10f, 0.5f - 5.5f)) * skull.moveSpeed;
        Assert.Equal(want.X, body.velocityX, 2);
        Assert.Equal(want.Y, body.velocityY, 2);

        skull.TakeDamage(1);
        s.RunSeconds(0.45f);
        s.RunSeconds(0.1f);
        Assert.Equal(-skull.moveSpeed, body.velocityX, 3);
        Assert.Equal(0f, body.velocityY, 3);
    }

    [Fact]
    public void Without_a_player_to_aim_at_the_chaser_stays_still_and_says_so()
    {
        using var s = new Stage5Stage(withPlayer: false);
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        // The log event is static and outlives the test, so the listener has to be removed even
        // when an assertion fails.
        Log.Written += Listen;
        try
        {
            var skull = Summon<SkMonFollow>(s, p => p.GetSK1(), 10f, 5f);
            s.RunSeconds(1f);
            Assert.Equal(Vector2.Zero, skull.GetComponent<Rigidbody2D>()!.velocity);
            Assert.Contains(SkMonFollow.NoPlayerMessage, lines);
        }
        finally { Log.Written -= Listen; }
    }

    [Fact]
    public void The_chaser_bursts_on_the_player_hurts_it_and_is_gone_0_3_s_later_with_the_count_kept_and_no_coin()
    {
        using var s = new Stage5Stage();
        // It starts level with the player and 3 units to the right, so aiming carries it straight
        // into the player.
        var skull = Summon<SkMonFollow>(s, p => p.GetSK1(), 3f, 0.5f, active: true);
        int count = s.Gm.currentMonsterCount;
        int hp = s.Gm.playerHP;

        s.Stage.Game.RunUntil(() => s.Gm.playerHP < hp, 1f);
        Assert.Equal(hp - skull.damageAmount, s.Gm.playerHP);
        // At the moment of the hit the chaser has stopped but still exists; only the later check,
        // 0.35 s on, expects it to be gone.
        Assert.True(skull.IsAlive());
        Assert.Equal(Vector2.Zero, skull.GetComponent<Rigidbody2D>()!.velocity);
        s.RunSeconds(0.35f);
        Assert.False(skull.IsAlive());
        Assert.Equal(count, s.Gm.currentMonsterCount);
        Assert.Empty(s.All<CoinPickup>());
    }

    public static TheoryData<bool> Sides => new() { true, false };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_drifter_flies_toward_minus_x_and_a_hit_from_either_side_pushes_it_toward_plus_x(bool playerLeft)
    {
        using var s = new Stage5Stage();
        // The drifter is at x 5, so the player stands to its left at -10 or to its right at 15.
        // The push must be the same both times, which shows it does not depend on the player's
        // side.
        s.Stage.Player!.transform.position = new Vector3(playerLeft ? -10f : 15f, 0.5f, 0f);
        var shade = Summon<SkMonNomal>(s, p => p.GetSK2(), 5f, 5f, active: true);
        var body = shade.GetComponent<Rigidbody2D>()!;
        s.RunFrames(2);
        Assert.Equal(-shade.moveSpeed, body.velocityX, 3);

        shade.TakeDamage(1);
        s.RunFrame();
        Assert.Equal(shade.monsterWeight, body.velocityX, 3);
        s.RunSeconds(0.6f);
        Assert.Equal(-shade.moveSpeed, body.velocityX, 3);
    }

    [Fact]
    public void A_summon_leaving_through_a_wall_releases_the_count_once_and_a_dead_one_releases_nothing()
    {
        using var s = new Stage5Stage();
        // The left wall's face is at x -20, 1.5 units away, so a speed of 6 reaches it well within
        // the 1 s run. The different heights keep the two drifters apart.
        var leaving = Summon<SkMonNomal>(s, p => p.GetSK2(), -18.5f, 5f, active: true);
        leaving.moveSpeed = 6f;
        var dying = Summon<SkMonNomal>(s, p => p.GetSK2(), -18.5f, 8f, active: true);
        dying.moveSpeed = 6f;
        var third = Summon<SkMonNomal>(s, p => p.GetSK2(), 5f, 5f);
        Assert.Equal(3, s.Gm.currentMonsterCount);
        dying.TakeDamage(99);
        s.RunFrame();
        Assert.Equal(2, s.Gm.currentMonsterCount);

        // The dead one is carried into the wall as well.
        dying.GetComponent<Rigidbody2D>()!.velocity = new Vector2(-6f, 0f);
        s.RunSeconds(1f);
        Assert.False(leaving.IsAlive());
        // The count goes from 3 to 2 with the kill and to 1 with the one that left. A dead one
        // releasing again at the wall would make it 0.
        Assert.Equal(1, s.Gm.currentMonsterCount);
        Assert.Equal(1, s.Stage.Plays(BaseSfx.MonsterDie));
        Assert.True(third.IsAlive());
    }

    [Fact]
    public void The_turret_fires_0_8_s_after_its_spawn_in_keeps_its_rate_when_hit_and_its_shots_leave_about_288_degrees_apart()
    {
        using var s = new Stage5Stage(withPlayer: false);
        var turret = Summon<SkMonSpin>(s, p => p.GetSK4(), 0f, 5f);
        // The spawn-in takes 2 s and the first delay 0.8 s, so no shot may exist at 2.75 s and
        // exactly one must at 2.85 s.
        s.RunSeconds(2f + 0.75f);
        Assert.Empty(s.All<MonThrowSkill>());
        s.RunSeconds(0.1f);
        var first = Assert.Single(s.All<MonThrowSkill>());
        s.RunFrame();
        var v1 = first.GetComponent<Rigidbody2D>()!.velocity;

        turret.TakeDamage(1);
        // The second shot is due about 3.6 s in and this run ends near 3.67 s. Single fails if the
        // hit held the shot back beyond that or brought extra ones.
        s.RunSeconds(0.8f);
        var second = s.All<MonThrowSkill>().Single(b => b != first);
        s.RunFrame();
        var v2 = second.GetComponent<Rigidbody2D>()!.velocity;
        float turn = (MathF.Atan2(v2.Y, v2.X) - MathF.Atan2(v1.Y, v1.X)) * 180f / MathF.PI;
        // The difference of two angles can be negative, so it is brought into 0 to 360: -72
        // becomes 288.
        turn = ((turn % 360f) + 360f) % 360f;
        Assert.InRange(turn, 280f, 296f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_turret_with_no_delay_fires_once_a_frame(float delay)
    {
        using var s = new Stage5Stage(withPlayer: false);
        var turret = Summon<SkMonSpin>(s, p => p.GetSK4(), 0f, 5f);
        turret.ATKDelay = delay;
        // Waiting for layer 7 makes the ten counted frames start once the turret is active. The
        // range of 9 to 11 leaves one frame of slack either way.
        s.RunSeconds(2f);
        while (turret.gameObject.layer != 7) s.RunFrame();
        s.RunFrames(10);
        Assert.InRange(s.All<MonThrowSkill>().Length, 9, 11);
    }

    [Fact]
    public void The_countdown_end_ends_the_summons_without_a_kill_or_a_change_to_the_count()
    {
        using var s = new Stage5Stage();
        Summon<SkMonFollow>(s, p => p.GetSK1(), 10f, 6f);
        Summon<SkMonSpin>(s, p => p.GetSK4(), 5f, 6f);
        Summon<SkMonNomal>(s, p => p.GetSK2(), 0f, 6f);
        int count = s.Gm.currentMonsterCount;
        Assert.Equal(3, count);
        // The summons are gathered before they end, because a later search would no longer find
        // them to check.
        var all = s.All<SkMonFollow>().Cast<SummonCore>().Concat(s.All<SkMonSpin>()).Concat(s.All<SkMonNomal>()).ToArray();
        foreach (var m in all) m.TimeMonDeath();
        s.RunSeconds(0.6f);
        Assert.All(all, m => Assert.False(m.IsAlive()));
        Assert.Equal(count, s.Gm.currentMonsterCount);
        Assert.Equal(0, s.Gm.KillCount);
    }
}
