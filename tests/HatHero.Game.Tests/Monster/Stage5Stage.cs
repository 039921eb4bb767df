using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>
/// The small walled stage with a stage-5 pool on the run manager and a stage-5 spawner of the given class with a boss
/// point and point arrays. The pool holds the real phase and summon templates unless a test swaps a slot.
/// </summary>
internal sealed class Stage5Stage : IDisposable
{
    public readonly WaveStage Stage;
    public PoolMonsterSt5 Pool = null!;
    public Stage5SpawnerCore Spawner = null!;
    public Transform BossPoint = null!;

    public Stage5Stage(Type? spawner = null, int bossHp = 100, int p2 = 70, int p3 = 40, float countdown = 900f,
        Action<PoolMonsterSt5>? pool = null, int points = 6, bool withPlayer = true, int max = 20)
    {
        Stage = new WaveStage(s =>
        {
            s.Gm.BossHP = bossHp;
            s.Gm.BossHP_p2 = p2;
            s.Gm.BossHP_p3 = p3;
            s.Gm.stageClearTime = countdown;
            s.Gm.maxMonsterCount = max;
            var go = new GameObject("MonsterPool");
            go.SetActive(false);
            Pool = go.AddComponent<PoolMonsterSt5>();
            Pool.TakeTemplates(new StagePool
            {
                Class = StageParts.Add<PoolMonsterSt5>,
                BossPhases = Stage5Templates.Phases(),
                BossAttack = Stage5Templates.WraithShot,
                BossSkill1 = new Prefab?[] { Stage5Templates.SkullSummon },
                BossSkill2 = new Prefab?[] { Stage5Templates.ShadeSummon },
                BossSkill3 = Stage5Templates.Skill3(),
                BossSkill4 = Stage5Templates.TurretSummon,
                Bullet = Stage5Templates.TurretBullet,
            });
            pool?.Invoke(Pool);
            go.SetActive(true);
            s.Gm.pool = go;
            Spawner = (Stage5SpawnerCore)new GameObject("Spawner").AddComponent(spawner ?? typeof(SpawnerSt5));
            BossPoint = WaveStage.Point("BossspawnPoint", 8f, 3f);
            Spawner.BossspawnPoint = BossPoint;
            var row = Points("P", points);
            Spawner.BossSk1 = row;
            Spawner.BossSk2 = row;
            Spawner.BossSk3_1 = row;
            Spawner.BossSk3_2 = row;
            Spawner.BossSk3_3 = row;
            Spawner.BossSk4 = row;
        }, withPlayer: withPlayer);
    }

    /// <summary>Points spread over the field, 3 units apart.</summary>
    public static Transform[] Points(string prefix, int count)
    {
        var row = new Transform[count];
        for (int i = 0; i < count; i++) row[i] = WaveStage.Point(prefix + i, -6f + i * 3f, 4f + (i % 2));
        return row;
    }

    public GameManager Gm => Stage.Gm;

    public T[] All<T>() where T : Component => EngineObject.FindObjectsOfType<T>();

    public T? One<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    public void RunSeconds(float s) => Stage.RunSeconds(s);

    public void RunFrame() => Stage.RunFrame();

    public void RunFrames(int n) => Stage.RunFrames(n);

    public void Dispose() => Stage.Dispose();
}

/// <summary>A generator whose integer draws always come out at the top or the bottom of their range.</summary>
internal sealed class ExtremeRandom(bool high) : Random
{
    public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
}
