using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The tutorial stage's run manager (interface stub; the tutorial work fills it in).</summary>
public class TutorialManager : Behaviour
{
    public static TutorialManager? gm;

    public float stageClearTime = 60f;
    public int currentMonsterCount;
    public GameObject? pool;
    public bool BossSpawn;

    float playTime;

    protected override void Awake()
    {
        gm = this;
        playTime = stageClearTime;
    }

    public float GetPlayTime() => playTime;

    public void DecreaseMonsterCount() { }
}
