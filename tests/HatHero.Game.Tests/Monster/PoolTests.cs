/*
 * Checks how the stage pools hand out objects: a request yields a new child of the pool unless an
 * inactive copy is waiting, which is woken instead. A test opens a WaveStage, builds a pool, sets
 * templates and calls getters, running a frame wherever a destruction or a start hook has to take
 * effect. Templates come from Probe.Template, so a copy's name tells which template made it and
 * its flags tell which hooks have run. The last theory reaches the getters by reflection, pairing
 * each with the field it reads.
 */
using System.Reflection;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

public class PoolTests
{
    /// <summary>
    /// Builds a pool whose templates are in place before it wakes. The object is inactive while the
    /// component is added and filled, so Awake waits for the final SetActive(true); adding the
    /// component to an active object would wake the pool with its fields still unset.
    /// </summary>
    static T MakePool<T>(Action<T> fill) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var pool = go.AddComponent<T>();
        fill(pool);
        go.SetActive(true);
        return pool;
    }

    [Fact]
    public void Two_live_requests_give_two_objects_under_the_pool()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt1>(p => p.monsterTemplates = new Prefab?[] { Probe.Template("A"), Probe.Template("B") });

        // The argument is an index into monsterTemplates, so 1 picks "B". The first copy is still
        // active at the second request, which therefore has to make another.
        var first = pool.GetMonster(1);
        var second = pool.GetMonster(1);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal("B", first.name);
        Assert.Same(pool.transform, first.transform.parent);
        Assert.Same(pool.transform, second.transform.parent);
    }

    [Fact]
    public void Creation_hooks_have_run_when_the_getter_returns_and_the_start_hook_waits_for_the_next_frame()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt2>(p => p.MonSkillTemplates = Probe.Template("Acorn"));

        var probe = pool.GetMonSkill()!.GetComponent<Probe>()!;

        Assert.True(probe.Awoken);
        Assert.True(probe.Enabled);
        Assert.False(probe.Started);
        // The probe was created between frames, so Start is still pending until this frame runs.
        stage.RunFrame();
        Assert.True(probe.Started);
    }

    [Fact]
    public void Destroyed_and_dying_entries_are_passed_over()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt4>(p => p.BossTemplates = Probe.Template("Boss"));
        var gone = pool.GetBoss()!;
        var dying = pool.GetBoss()!;
        EngineObject.Destroy(gone);
        // The delay keeps this object alive past the single frame below, while the other is gone
        // by then. The pool must hand out neither.
        EngineObject.Destroy(dying, 0.5f);
        stage.RunFrame();

        var next = pool.GetBoss()!;

        Assert.False(gone.IsAlive());
        Assert.True(dying.IsAlive());
        Assert.NotSame(dying, next);
        // The two children are the dying boss and the new one; the destroyed boss no longer
        // counts.
        Assert.Equal(2, pool.transform.childCount);
    }

    /// <summary>Hands out and destroys objects of every form; returns weak handles to them.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static List<WeakReference> HandOutAndDestroy(PoolMonsterSt4 pool, int each)
    {
        // Only weak references leave this method. Its strong ones stay in its own stack frame,
        // which NoInlining keeps apart from the caller's, so they cannot hold the objects alive
        // when the caller collects garbage.
        var handles = new List<WeakReference>();
        for (int i = 0; i < each; i++)
            foreach (var go in new[] { pool.GetMonster(0), pool.GetBoss(), pool.GetSkill2() })
            {
                handles.Add(new WeakReference(go!));
                EngineObject.Destroy(go);
            }
        return handles;
    }

    [Fact]
    public void Destroyed_entries_leave_the_lists_so_a_long_stage_does_not_keep_them()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt4>(p =>
        {
            p.monsterTemplates = new Prefab?[] { Probe.Template("Walker") };
            p.BossTemplates = Probe.Template("Boss");
            p.BosSkill2Templates = new Prefab?[] { Probe.Template("Rock") };
        });
        var gone = new List<WeakReference>();
        // Ten rounds of 20 passes over three getters give 600 handles. The frame after each round
        // carries out the destroys, so the next round's requests meet entries that are already
        // dead.
        for (int round = 0; round < 10; round++)
        {
            gone.AddRange(HandOutAndDestroy(pool, 20));
            stage.RunFrame();
        }
        // The next requests walk the lists once more and make fresh objects.
        var live = new[] { pool.GetMonster(0), pool.GetBoss(), pool.GetSkill2() };

        // The second collection reclaims what finalizers kept reachable until they had run. A
        // handle still alive afterwards means something, such as a pool list, holds a destroyed
        // object.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, gone.Count(h => h.IsAlive));
        Assert.All(live, go => Assert.True(go.IsAlive()));
        Assert.Equal(3, pool.transform.childCount);
    }

    [Fact]
    public void A_copy_of_a_template_saved_inactive_comes_inactive_and_the_next_request_wakes_that_same_copy()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt0>(p => p.BossTemplates = Probe.Template("Sleeper", inactive: true));

        // A new copy is returned as its template left it, so this one is inactive and has not run
        // Awake. The second request finds it waiting and activates it rather than making another.
        var first = pool.GetBoss()!;
        Assert.False(first.activeSelf);
        Assert.False(first.GetComponent<Probe>()!.Awoken);

        var second = pool.GetBoss()!;
        Assert.Same(first, second);
        Assert.True(second.activeSelf);
        Assert.True(second.GetComponent<Probe>()!.Awoken);
    }

    [Fact]
    public void A_variant_is_drawn_first_and_only_its_own_list_is_walked()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt2>(p => p.BosSkill2Templates = new Prefab?[] { Probe.Template("V0", inactive: true), Probe.Template("V1") });
        // The draws pick variant 0, then variant 1. The first request leaves an inactive V0 copy
        // that could be reused, so getting V1 second shows that the search stays within the drawn
        // variant's list.
        Rng.Use(new ScriptedRandom(0, 1));

        var v0 = pool.GetSkill2()!;
        var v1 = pool.GetSkill2()!;

        Assert.Equal("V0", v0.name);
        Assert.False(v0.activeSelf);
        Assert.Equal("V1", v1.name);
        Assert.NotSame(v0, v1);
    }

    [Fact]
    public void A_single_variant_always_yields_its_own_objects()
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt3>(p => p.BosSkill1Templates = new Prefab?[] { Probe.Template("Only") });

        // No draws are scripted, because with a single entry the result must not depend on the
        // generator.
        for (int i = 0; i < 5; i++) Assert.Equal("Only", pool.GetSkill1()!.name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void A_kind_outside_the_templates_gives_nothing(int kind)
    {
        using var stage = new WaveStage();
        var pool = MakePool<PoolMonsterSt1>(p => p.monsterTemplates = new Prefab?[] { Probe.Template("A"), Probe.Template("B") });

        // Two templates make 0 and 1 the valid kinds. The rows test just below, just above and far
        // above that range, and the child count shows that nothing was created on the way to null.
        Assert.Null(pool.GetMonster(kind));
        Assert.Equal(0, pool.transform.childCount);
    }

    [Fact]
    public void Templates_set_after_the_pool_woke_get_lists_of_their_own()
    {
        using var stage = new WaveStage();
        // MakePool is bypassed on purpose: this object is active, so the pool wakes inside
        // AddComponent, before it has any monster templates. Kind 2 must still work afterwards, so
        // its list cannot depend on the array's size at waking.
        var pool = new GameObject("Late").AddComponent<PoolMonsterSt4>();
        pool.monsterTemplates = new Prefab?[] { Probe.Template("A"), Probe.Template("B"), Probe.Template("C") };

        Assert.Equal("C", pool.GetMonster(2)!.name);
        Assert.Equal(3, pool.MonsterKinds);
    }

    [Fact]
    public void The_instance_is_the_pool_made_last_and_lets_go_when_it_goes()
    {
        using var stage = new WaveStage();
        var older = MakePool<PoolMonsterSt1>(_ => { });
        var newer = MakePool<PoolMonsterSt1>(_ => { });
        Assert.Same(newer, PoolMonsterSt1.instance);

        EngineObject.Destroy(newer.gameObject);
        stage.RunFrame();

        // Destroying the newest pool clears the shared instance; it does not fall back to the
        // older pool, although that one is still alive.
        Assert.Null(PoolMonsterSt1.instance);
        Assert.True(older.IsAlive());
    }

    /// <summary>Every getter without an argument, with the template field it reads.</summary>
    public static TheoryData<Type, string, string> Getters => new()
    {
        { typeof(PoolMonsterSt0), "GetBoss", "BossTemplates" },
        { typeof(PoolMonsterSt0), "GetSkill1", "BosSkill1Templates" },
        { typeof(PoolMonsterSt1), "GetBoss", "BossTemplates" },
        { typeof(PoolMonsterSt1), "GetSkill1", "BosSkill1Templates" },
        { typeof(PoolMonsterSt1), "GetSkill2", "BosSkill2Templates" },
        { typeof(PoolMonsterSt1), "GetMonSkill", "MonSkillTemplates" },
        { typeof(PoolMonsterSt2), "GetBoss", "BossTemplates" },
        { typeof(PoolMonsterSt2), "GetSkill1", "BosSkill1Templates" },
        { typeof(PoolMonsterSt2), "GetSkill2", "BosSkill2Templates" },
        { typeof(PoolMonsterSt2), "GetMonSkill", "MonSkillTemplates" },
        { typeof(PoolMonsterSt2), "GetMonSkill2", "MonSkill2Templates" },
        { typeof(PoolMonsterSt3), "GetBoss", "BossTemplates" },
        { typeof(PoolMonsterSt3), "GetSkill1", "BosSkill1Templates" },
        { typeof(PoolMonsterSt3), "GetSkill2", "BosSkill2Templates" },
        { typeof(PoolMonsterSt3), "GetMonSkill", "MonSkillTemplates" },
        { typeof(PoolMonsterSt3), "GetMonSkill2", "MonSkill2Templates" },
        { typeof(PoolMonsterSt4), "GetBoss", "BossTemplates" },
        { typeof(PoolMonsterSt4), "GetSkill", "BosSkill1Templates" },
        { typeof(PoolMonsterSt4), "GetSkill2", "BosSkill2Templates" },
        { typeof(PoolMonsterSt4), "GetSkill3", "BosSkill3Templates" },
        { typeof(PoolMonsterSt4), "GetMonSkill", "MonSkillTemplates" },
        { typeof(PoolMonsterSt5), "GetBossP1", "BosP1Templates" },
        { typeof(PoolMonsterSt5), "GetBossP2", "BosP2Templates" },
        { typeof(PoolMonsterSt5), "GetBossP3", "BosP3Templates" },
        { typeof(PoolMonsterSt5), "GetATK", "BosATKFabs" },
        { typeof(PoolMonsterSt5), "GetSK1", "BosSK1Fabs" },
        { typeof(PoolMonsterSt5), "GetSK2", "BosSK2Fabs" },
        { typeof(PoolMonsterSt5), "GetSK3_1", "BosSK3_1Fabs" },
        { typeof(PoolMonsterSt5), "GetSK3_2", "BosSK3_2Fabs" },
        { typeof(PoolMonsterSt5), "GetSK3_3", "BosSK3_3Fabs" },
        { typeof(PoolMonsterSt5), "GetSK4", "BosSK4Fabs" },
        { typeof(PoolMonsterSt5), "GetMonBullet", "STBullet" },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void Each_getter_hands_out_its_own_template_and_nothing_while_it_is_unset(Type poolType, string getter, string field)
    {
        using var stage = new WaveStage();
        var go = new GameObject(poolType.Name);
        go.SetActive(false);
        // The pool type is known only at run time, so MakePool's type parameter cannot be used.
        // The template is also left unset here, for the null check below.
        var pool = go.AddComponent(poolType);
        go.SetActive(true);
        // Type.EmptyTypes selects the overload without parameters.
        var get = poolType.GetMethod(getter, Type.EmptyTypes)!;
        var template = poolType.GetField(field, BindingFlags.Instance | BindingFlags.Public)!;

        Assert.Null(get.Invoke(pool, null));

        // The template is named after its field, so the name of the object made proves which field
        // the getter read. For example, GetSkill on PoolMonsterSt4 must yield
        // "BosSkill1Templates".
        var probe = Probe.Template(field);
        // Some fields hold one Prefab and others an array of variants; reflection needs a value of
        // the matching shape, and one variant leaves the draw no choice.
        template.SetValue(pool, template.FieldType.IsArray ? new Prefab?[] { probe } : probe);
        var made = (GameObject?)get.Invoke(pool, null);

        Assert.Equal(field, made?.name);
        Assert.Same(go.transform, made!.transform.parent);
    }
}
