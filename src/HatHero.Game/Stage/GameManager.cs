using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The stage run manager (interface stub; the stage run work fills it in).</summary>
public class GameManager : Behaviour
{
    public static GameManager? gm;

    public float stageClearTime = 900f;
    public int BossHP = 40;
    public int BossHP_p2;
    public int BossHP_p3;
    public int maxMonsterCount;
    public int currentMonsterCount;
    public int StageMod;
    public GameObject? pool;
    public int playerHP;
    public Transform? playerTransform;
    public bool BossSpawn;
    public bool BossDie;

    float playTime;
    float playingTime;

    protected override void Awake()
    {
        gm = this;
        playTime = stageClearTime;
        playingTime = 0f;
    }

    public float GetPlayTime() => playTime;
    public float GetPlayingTime() => playingTime;
    public int GetBosHP() => BossHP;
    public int GetBosHP_P2() => BossHP_p2;
    public int GetBosHP_P3() => BossHP_p3;
    public int GetActiveMonsterCount() => currentMonsterCount;

    public void IncreaseMonsterCount() { }
    public void DecreaseMonsterCount() { }
    public void JustDistroyMonsterCount() { }
    public void IncreaseKillCount() { }
    public void AddCoins(int value) { }
    public void BossLive() { }
    public void BossHPbarFillUI(int damage) { }
    public void BossDeath() { }
    public void OnPlayerDie() { }
    public void StopSpawning() { }
    public void KillAllMonsters() { }
}
