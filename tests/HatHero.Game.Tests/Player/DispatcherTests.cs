/*
 * Checks which enemies the damage calls of PlayerMonDMG reach and how much each hit is worth. The
 * constructor enters the test classes in EnemyTable and then starts a headless game; Dispose ends
 * the game and takes the entries out again. A test calls Stage for a record, a dispatcher and
 * perhaps a value manager, makes targets with Enemy, and sends damage either by Throw or by a
 * single call. The result is read from the Hits and TimeDeaths that the test enemies keep.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

/// <summary>The damage dispatcher with test enemies registered in the enemy table.</summary>
public class DispatcherTests : IDisposable
{
    readonly HeadlessGame game;

    /// <summary>
    /// xUnit makes a new instance for each test case, so these entries are added afresh each time.
    /// The table is static and would otherwise carry them from one test into the next.
    /// </summary>
    public DispatcherTests()
    {
        EnemyTable.Add(typeof(TestMonster), EnemyRole.Ground | EnemyRole.Parry | EnemyRole.TimeDeath);
        EnemyTable.Add(typeof(TestSkyMonster), EnemyRole.Sky | EnemyRole.TimeDeath);
        EnemyTable.Add(typeof(TestBoss), EnemyRole.Boss | EnemyRole.Parry);
        game = new HeadlessGame();
    }

    public void Dispose()
    {
        game.Dispose();
        EnemyTable.Remove(typeof(TestMonster));
        EnemyTable.Remove(typeof(TestSkyMonster));
        EnemyTable.Remove(typeof(TestBoss));
        // Only one test adds SubMonster, so in the others this call removes a class that is not in
        // the table and has to pass quietly.
        EnemyTable.Remove(typeof(SubMonster));
    }

    /// <summary>A record with this damage sum (hand + hat + level + collection), a dispatcher and, if asked, a value manager.</summary>
    (PlayerMonDMG dispatcher, PlayervalueManager? values, PlayerData data) Stage(int hand, int head, int level, int collection, int skillBonus, bool valueManager = true)
    {
        var data = new GameObject("PlayerData").AddComponent<PlayerData>();
        data.HandItemDmg = hand;
        data.HeadDMGAmount = head;
        data.playerLV = level;
        data.CollectionDMG = collection;
        data.SkillDMG = skillBonus;
        var dispatcher = new GameObject("PlayerMonDMG").AddComponent<PlayerMonDMG>();
        var values = valueManager ? new GameObject("Values").AddComponent<PlayervalueManager>() : null;
        // The record is filled before this frame, so anything the components read in their first
        // frame already has the test's numbers.
        game.RunFrame();
        return (dispatcher, values, data);
    }

    static T Enemy<T>(string name = "Enemy") where T : Component, new()
    {
        // KillAllMonsters finds its targets by this tag; a registered enemy without it is passed
        // over.
        var go = new GameObject(name) { tag = "Monster" };
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Sends one target through all three role calls. The test enemies each have one of Ground, Sky
    /// and Boss, so one Throw leaves a single entry in Hits, and a second entry would mean that a
    /// call ignored the role.
    /// </summary>
    static void Throw(PlayerMonDMG d, GameObject target)
    {
        d.DealDamage(target);
        d.DealSkyDamage(target);
        d.DealBossDamage(target);
    }

    /// <summary>
    /// The second row adds up as 3 + 5 + 4 + 2 = 14, so the monster records 14 for the throw and 28
    /// for the parry.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, 2)]
    [InlineData(3, 5, 4, 2, 14)]
    [InlineData(2, 1, 10, 0, 13)]
    public void Throws_deal_the_damage_sum_and_parries_twice_that(int hand, int head, int level, int collection, int sum)
    {
        var (d, _, data) = Stage(hand, head, level, collection, 0);
        var monster = Enemy<TestMonster>();

        Throw(d, monster.gameObject);
        d.ParringDeal(monster.gameObject);

        Assert.Equal(new[] { sum, 2 * sum }, monster.Hits);
        Assert.Equal(sum, data.AllDMG);
        Assert.Equal(2 * sum, d.parringdamage);
    }

    [Fact]
    public void A_running_skill_raises_throws_but_not_parries()
    {
        // The sum is 0 + 1 + 4 + 0 = 5 and the skill bonus is 4. Throws use the value manager's
        // amount and go 5, 9, 5, while parries stay at 2 x 5 = 10 because they do not read that
        // amount.
        var (d, values, _) = Stage(0, 1, 4, 0, 4);
        var monster = Enemy<TestMonster>();
        Throw(d, monster.gameObject);

        // What a skill does while it runs, and undoes when it ends.
        int original = values!.playerDamageAmount;
        values.playerDamageAmount += values.SkillDMG;
        Throw(d, monster.gameObject);
        d.ParringDeal(monster.gameObject);
        values.playerDamageAmount = original;
        Throw(d, monster.gameObject);
        d.ParringDeal(monster.gameObject);

        Assert.Equal(new[] { 5, 9, 10, 5, 10 }, monster.Hits);
    }

    [Fact]
    public void Without_a_value_manager_throws_deal_nothing_but_parries_still_hurt()
    {
        var (d, _, _) = Stage(0, 1, 1, 0, 0, valueManager: false);
        var monster = Enemy<TestMonster>();
        Throw(d, monster.gameObject);
        d.ParringDeal(monster.gameObject);
        // The throw still arrives, as a hit of 0. The parry needs no value manager: the record
        // gives 0 + 1 + 1 + 0 = 2, doubled to 4.
        Assert.Equal(new[] { 0, 4 }, monster.Hits);
    }

    [Fact]
    public void Each_call_reaches_only_the_classes_of_its_role()
    {
        var (d, _, _) = Stage(0, 1, 1, 0, 0);
        var ground = Enemy<TestMonster>();
        var sky = Enemy<TestSkyMonster>();
        var boss = Enemy<TestBoss>();

        foreach (var target in new GameObject[] { ground.gameObject, sky.gameObject, boss.gameObject })
        {
            Throw(d, target);
            d.ParringDeal(target);
        }

        Assert.Equal(new[] { 2, 4 }, ground.Hits);
        // The sky class has no Parry role, so it records the throw of 2 and no parry of 4.
        Assert.Equal(new[] { 2 }, sky.Hits);
        Assert.Equal(new[] { 2, 4 }, boss.Hits);
    }

    [Fact]
    public void The_table_is_matched_by_exact_class_and_only_on_the_struck_object()
    {
        // SubMonster derives from TestMonster, which is registered as Ground. If base classes
        // counted, DealDamage would hit it too and Hits would hold two entries.
        EnemyTable.Add(typeof(SubMonster), EnemyRole.Sky);
        var (d, _, _) = Stage(0, 1, 1, 0, 0);
        var sub = Enemy<SubMonster>();
        var parent = Enemy<TestMonster>("Parent");
        // The child has the tag but no enemy of its own; a lookup that climbed to the parent would
        // show up in parent.Hits.
        var child = new GameObject("Child", parent.transform) { tag = "Monster" };

        d.DealDamage(sub.gameObject);
        d.DealDamage(child);
        d.DealSkyDamage(sub.gameObject);

        Assert.Equal(new[] { 2 }, sub.Hits);
        Assert.Empty(parent.Hits);
    }

    [Fact]
    public void Objects_without_an_enemy_and_removed_ones_are_ignored()
    {
        var (d, _, _) = Stage(0, 1, 1, 0, 0);
        var rock = new GameObject("Rock");
        var gone = Enemy<TestMonster>();
        EngineObject.Destroy(gone.gameObject);
        // The frame lets the destruction finish. The C# reference stays usable, so Hits can still
        // be read below.
        game.RunFrame();

        Throw(d, rock);
        d.ParringDeal(rock);
        Throw(d, gone.gameObject);
        // A null target has to return quietly, since an exception here would fail the test.
        d.DealDamage(null!);

        Assert.Empty(gone.Hits);
    }

    [Fact]
    public void The_countdown_end_ends_every_tagged_monster_the_table_allows_and_spares_bosses()
    {
        var (d, _, _) = Stage(0, 1, 1, 0, 0);
        var ground = Enemy<TestMonster>();
        var sky = Enemy<TestSkyMonster>();
        var boss = Enemy<TestBoss>();
        var untagged = new GameObject("Stray").AddComponent<TestMonster>();

        // The second call counts again, so each monster shows 2: ending a monster neither removes
        // it from the search nor marks it as done. The boss stays at 0 because its entry lacks
        // TimeDeath.
        d.KillAllMonsters();
        d.KillAllMonsters();

        Assert.Equal(2, ground.TimeDeaths);
        Assert.Equal(2, sky.TimeDeaths);
        Assert.Equal(0, boss.TimeDeaths);
        Assert.Equal(0, untagged.TimeDeaths);
        Assert.Empty(ground.Hits);
    }

    [Fact]
    public void A_table_change_reaches_the_dispatcher_at_once()
    {
        var (d, _, _) = Stage(0, 1, 1, 0, 0);
        var monster = Enemy<TestMonster>();
        d.DealDamage(monster.gameObject);
        // The middle call falls between removal and re-adding and deals nothing, leaving two hits
        // out of three calls. A dispatcher that remembered earlier lookups would fail here.
        EnemyTable.Remove(typeof(TestMonster));
        d.DealDamage(monster.gameObject);
        EnemyTable.Add(typeof(TestMonster), EnemyRole.Ground);
        d.DealDamage(monster.gameObject);
        Assert.Equal(new[] { 2, 2 }, monster.Hits);
    }

    internal sealed class SubMonster : TestMonster { }
}
