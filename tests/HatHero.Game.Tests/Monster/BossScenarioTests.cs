using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>
/// The real walked stages played from start to clear: the scripted player lives through the whole countdown, the boss
/// enters through the stage's spawner, fights with its actions and skills, and falls to the player's throws; the clear
/// follows a second later with its score and stars.
/// </summary>
public class BossScenarioTests
{
    public static TheoryData<string> Scenes => new() { "stage1", "stage2", "stage4", "stageHard1", "stageHard2", "stageHard4" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_countdown_runs_out_the_boss_enters_once_fights_dies_to_throws_and_the_stage_clears(string scene)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            UtcNow = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc),
            StartScene = scene,
            Setup = loop =>
            {
                GameContent.Install(loop);
                StageTestScenes.AddMissingNeighbours(loop);
            },
        });
        game.RunFrame();
        var gm = GameManager.gm!;
        var output = Assert.IsType<RecordingAudioOutput>(AudioSystem.Output);
        var spawner = game.FindObject("MonsterSpawner")!.GetComponent<WaveSpawner>()!;
        var player = GameObject.FindWithTag("Player")!;
        var pilot = new Pilot(game, player);
        float clearTime = gm.stageClearTime;

        // The countdown, played out on the game's own clock.
        while (gm.GetPlayTime() > 0f)
        {
            pilot.Wander();
            if (gm.playerHP < 3) gm.playerHP = 5;
            game.RunFrame();
            Assert.True(gm.GetPlayingTime() < clearTime + 1f, "the countdown did not run out");
            if (gm.GetPlayTime() > 0f) Assert.Empty(Bosses());
        }

        // The frame the countdown reached 0 brought the boss, once, through the spawner, with its bar.
        var bosses = Bosses();
        var boss = Assert.Single(bosses);
        Assert.True(spawner.BossEntered);
        Assert.True(gm.BossSpawn);
        var bossPoint = game.FindObject("BossspawnPoint")!.transform.position;
        Assert.Equal(bossPoint.X, boss.transform.position.X, 3);
        // The boss's first decision is its skill that places hazards or calls monsters; the rest is left to chance.
        Rng.Use(new FirstDraw(boss is Stage1Boss ? 4 : 5, boss is Stage1Boss ? 5 : 6));
        int countAtEnd = gm.currentMonsterCount;
        var waveLeftovers = GameObject.FindGameObjectsWithTag("Monster").ToHashSet();
        game.RunFrame();
        Assert.True(gm.BossHpbar!.activeSelf, "the boss bar is not up");
        // The bar rises from empty as the boss comes in.
        Assert.InRange(gm.BossHpbarFill!.fillAmount, 0f, 0.1f);

        // The fight: the player keeps its distance, faces the boss and throws until the boss is gone.
        var body = boss.gameObject;
        var anim = body.GetComponent<Animator>()!;
        var states = new HashSet<string>();
        var hazards = new HashSet<GameObject>();
        var summons = new HashSet<GameObject>();
        var active = new HashSet<GameObject>();
        int startHp = boss.hp, hits = 0, lastHp = boss.hp;
        float fight = 0f, deathAt = -1f;
        int deathSounds = 0;
        while (body.IsAlive() && fight < 240f)
        {
            pilot.Fight(body.transform.position);
            if (gm.playerHP < 3) gm.playerHP = 5;
            int diesBefore = Plays(output, BaseSfx.MonsterDie);
            game.RunFrame();
            fight += game.FrameDelta;
            if (!body.IsAlive()) break;
            if (anim.currentStateName is { } state) states.Add(state);
            if (boss.hp < lastHp) hits++;
            lastHp = boss.hp;
            if (fight is > 1.2f and < 1.22f)
                Assert.Equal(Math.Clamp((float)gm.BossHP / gm.currenHP, 0f, 1f), gm.BossHpbarFill.fillAmount, 3);
            if (deathAt < 0f && boss.IsDestroyed)
            {
                deathAt = fight;
                deathSounds = Plays(output, BaseSfx.MonsterDie) - diesBefore;
            }
            foreach (var h in Hazards()) hazards.Add(h);
            foreach (var m in GameObject.FindGameObjectsWithTag("Monster"))
            {
                if (m == body || m.GetComponent<BossCore>() is not null || waveLeftovers.Contains(m)) continue;
                summons.Add(m);
                if (m.layer is 7 or 8) active.Add(m);
            }
            // Summons are never counted when they come; they only lower the count when they die.
            Assert.True(gm.currentMonsterCount <= countAtEnd, $"the live count rose to {gm.currentMonsterCount} from {countAtEnd}");
        }

        Assert.False(body.IsAlive(), $"the boss still has {boss.hp} of {startHp} after {fight:F0} s; states {string.Join(", ", states)}");
        Assert.True(hits >= 3, $"{hits} hits");
        Console.WriteLine($"{scene}: {hits} hits in {fight:F1} s; {string.Join(", ", states)}; hazards {hazards.Count}, summons {summons.Count}");
        Assert.True(gm.BossDie);
        Assert.Equal(1, deathSounds);
        Assert.Contains("Skill2", states);
        Assert.True(states.Intersect(new[] { "Run", "Attack", "Attack2", "Skill1" }).Any(), string.Join(", ", states));
        Assert.Contains("Die", states);
        switch (scene[^1])
        {
            case '1':
                Assert.NotEmpty(hazards);
                Assert.Empty(summons);
                break;
            case '2':
                // The stag's walkers come, reach the active layer and fight beside it.
                Assert.NotEmpty(summons);
                Assert.NotEmpty(active);
                break;
            default:
                Assert.NotEmpty(hazards.Concat(summons));
                break;
        }

        // The clear comes 1 s after the death, with its score counted up and its stars shown.
        float sinceDeath = fight - deathAt;
        while (!gm.StageClearSet!.activeSelf && sinceDeath < 3f)
        {
            game.RunFrame();
            sinceDeath += game.FrameDelta;
        }
        Assert.InRange(sinceDeath, 1f - game.FrameDelta / 2f, 1f + 3f * game.FrameDelta);
        Assert.True(game.RunUntil(() => !gm.IsScoreCounting, 5f));
        game.RunSeconds(2.5f);
        int stars = RunScore.Stars(gm.TotalScore, gm.star1, gm.star2, gm.star3);
        Assert.Equal(stars, gm.starReward.Count(s => s.IsAlive() && s.activeSelf));
        Assert.Empty(Bosses());
    }

    /// <summary>Every living boss, whatever its class.</summary>
    static BossCore[] Bosses() => GameObject.FindGameObjectsWithTag("Monster").Select(m => m.GetComponent<BossCore>()).OfType<BossCore>().ToArray();

    /// <summary>The bosses' skill objects in play.</summary>
    static IEnumerable<GameObject> Hazards() =>
        EngineObject.FindObjectsOfType<BossSkill1>().Select(h => h.gameObject)
            .Concat(EngineObject.FindObjectsOfType<BossSkill2>().Select(h => h.gameObject))
            .Concat(EngineObject.FindObjectsOfType<BossSkill3>().Select(h => h.gameObject))
            .Concat(EngineObject.FindObjectsOfType<MonObjectSkill>().Select(h => h.gameObject));

    /// <summary>The engine's generator, seeded, except that its first draw below <c>max</c> from 0 is <c>value</c>.</summary>
    sealed class FirstDraw(int value, int max) : Random(12345)
    {
        bool used;

        public override int Next(int minValue, int maxValue)
        {
            if (used || minValue != 0 || maxValue != max) return base.Next(minValue, maxValue);
            used = true;
            return value;
        }
    }

    static int Plays(RecordingAudioOutput output, BaseSfx sfx) =>
        output.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip == GameSounds.NameOf(sfx));

    /// <summary>The scripted player: walks to and fro during the waves, and in the fight keeps 4 to 7 units off the boss and throws at it.</summary>
    sealed class Pilot
    {
        readonly HeadlessGame game;
        readonly GameObject player;
        string held = "MoveRight";
        float t;

        public Pilot(HeadlessGame game, GameObject player)
        {
            this.game = game;
            this.player = player;
            game.Hold(held);
        }

        public void Wander()
        {
            t += game.FrameDelta;
            if (t % 3f < game.FrameDelta) Hold(held == "MoveRight" ? "MoveLeft" : "MoveRight");
            if (t % 0.3f < game.FrameDelta) game.Tap("Attack");
            if (t % 2f < game.FrameDelta) game.Tap("Jump");
        }

        public void Fight(System.Numerics.Vector3 boss)
        {
            t += game.FrameDelta;
            float dx = boss.X - player.transform.position.X;
            string toward = dx > 0f ? "MoveRight" : "MoveLeft";
            string away = dx > 0f ? "MoveLeft" : "MoveRight";
            float distance = MathF.Abs(dx);
            float wall = 26f;
            bool cornered = MathF.Abs(player.transform.position.X) > wall;
            if (t % 0.25f < game.FrameDelta && distance < 10f)
            {
                // A step toward the boss turns the player to it, then the throw.
                Hold(toward);
                game.RunFrame();
                game.Tap("Attack");
            }
            else if (distance > 7f) Hold(toward);
            else if (distance < 4f && !cornered) Hold(away);
            else if (cornered && distance < 4f)
            {
                // Pinned against a wall: over the boss.
                Hold(toward);
                game.Tap("Jump");
            }
            else Release();
        }

        void Hold(string button)
        {
            if (held == button) return;
            Release();
            held = button;
            game.Hold(button);
        }

        void Release()
        {
            if (held.Length > 0) game.Release(held);
            held = "";
        }
    }
}
