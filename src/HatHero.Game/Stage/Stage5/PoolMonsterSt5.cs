/*
 * Hands out the stage 5 boss phases, shots, skill objects and bullet, each from its own template
 * and list. TakeTemplates fills the template fields from a StagePool, and each getter passes its
 * template, list and field name to PoolKit.Single. The stage 5 spawner finds this component on the
 * run manager's pool object at each use, then positions and animates what a getter returns.
 */
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Stage 5's pool: the boss's three phases, its shots, the objects of its skills and the turret's bullet.</summary>
public class PoolMonsterSt5 : Behaviour, IStagePool
{
    /// <summary>The pool of this class made last; cleared when it goes.</summary>
    public static PoolMonsterSt5? instance;

    public Prefab? BosP1Templates;
    public Prefab? BosP2Templates;
    public Prefab? BosP3Templates;
    public Prefab? BosATKFabs;
    public Prefab? BosSK1Fabs;
    public Prefab? BosSK2Fabs;
    public Prefab? BosSK3_1Fabs;
    public Prefab? BosSK3_2Fabs;
    public Prefab? BosSK3_3Fabs;
    public Prefab? BosSK4Fabs;
    public Prefab? STBullet;

    /// <summary>
    /// Each list belongs to one template, and only the getter pairs the two, so a new template
    /// needs its own list.
    /// </summary>
    List<GameObject> BosP1Pools = new();
    List<GameObject> BosP2Pools = new();
    List<GameObject> BosP3Pools = new();
    List<GameObject> BosATKPools = new();
    List<GameObject> BosSK1Pools = new();
    List<GameObject> BosSK2Pools = new();
    List<GameObject> BosSK3_1Pools = new();
    List<GameObject> BosSK3_2Pools = new();
    List<GameObject> BosSK3_3Pools = new();
    List<GameObject> BosSK4Pools = new();
    List<GameObject> STBulletPools = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public void TakeTemplates(StagePool templates)
    {
        // Order matters: entries 0, 1 and 2 become phases 1, 2 and 3. The spawner looks for a
        // different boss class on each, and a phase without its class is positioned but its entry
        // never plays.
        BosP1Templates = StagePool.At(templates.BossPhases, 0);
        BosP2Templates = StagePool.At(templates.BossPhases, 1);
        BosP3Templates = StagePool.At(templates.BossPhases, 2);
        BosATKFabs = templates.BossAttack;
        BosSK1Fabs = StagePool.First(templates.BossSkill1);
        BosSK2Fabs = StagePool.First(templates.BossSkill2);
        // Unlike interchangeable variants, these three entries are separate objects, each with its
        // own getter, summon routine, points and count.
        BosSK3_1Fabs = StagePool.At(templates.BossSkill3, 0);
        BosSK3_2Fabs = StagePool.At(templates.BossSkill3, 1);
        BosSK3_3Fabs = StagePool.At(templates.BossSkill3, 2);
        BosSK4Fabs = templates.BossSkill4;
        STBullet = templates.Bullet;
    }

    /// <summary>
    /// On null the spawner places nothing, yet still marks the boss as entered, so phase 1 is not
    /// requested again.
    /// </summary>
    public GameObject? GetBossP1() => PoolKit.Single(this, BosP1Templates, BosP1Pools, nameof(BosP1Templates));

    public GameObject? GetBossP2() => PoolKit.Single(this, BosP2Templates, BosP2Pools, nameof(BosP2Templates));

    public GameObject? GetBossP3() => PoolKit.Single(this, BosP3Templates, BosP3Pools, nameof(BosP3Templates));

    public GameObject? GetATK() => PoolKit.Single(this, BosATKFabs, BosATKPools, nameof(BosATKFabs));

    /// <summary>
    /// Called once per drawn point; a null skips only that point. Normal mode's bounds (2, 5)
    /// exclude 5, giving 2 to 4 calls if enough points exist.
    /// </summary>
    public GameObject? GetSK1() => PoolKit.Single(this, BosSK1Fabs, BosSK1Pools, nameof(BosSK1Fabs));

    public GameObject? GetSK2() => PoolKit.Single(this, BosSK2Fabs, BosSK2Pools, nameof(BosSK2Fabs));

    public GameObject? GetSK3_1() => PoolKit.Single(this, BosSK3_1Fabs, BosSK3_1Pools, nameof(BosSK3_1Fabs));

    public GameObject? GetSK3_2() => PoolKit.Single(this, BosSK3_2Fabs, BosSK3_2Pools, nameof(BosSK3_2Fabs));

    public GameObject? GetSK3_3() => PoolKit.Single(this, BosSK3_3Fabs, BosSK3_3Pools, nameof(BosSK3_3Fabs));

    public GameObject? GetSK4() => PoolKit.Single(this, BosSK4Fabs, BosSK4Pools, nameof(BosSK4Fabs));

    public GameObject? GetMonBullet() => PoolKit.Single(this, STBullet, STBulletPools, nameof(STBullet));
}
