using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The stage's one damage dispatcher: hands a struck object's enemy components their damage, by exact class and in
/// the order of <see cref="EnemyTable"/>, deals parry damage, and ends every monster when the countdown runs out.
/// </summary>
public class PlayerMonDMG : Behaviour
{
    const string MonsterTag = "Monster";

    /// <summary>Damage of throws and skill ticks when no value manager is in the scene.</summary>
    public int damage;
    /// <summary>Twice the damage sum, fixed when the dispatcher starts.</summary>
    public int parringdamage;

    protected override void Start()
    {
        var data = FindObjectOfType<PlayerData>();
        if (data != null)
        {
            int sum = DamageSum(data);
            data.AllDMG = sum;
            parringdamage = 2 * sum;
        }
        var values = FindObjectOfType<PlayervalueManager>();
        if (values != null) damage = values.playerDamageAmount;
    }

    /// <summary>Hand item, hat, level and collection damage together.</summary>
    public static int DamageSum(PlayerData data) => data.HandItemDmg + data.HeadDMGAmount + data.playerLV + data.CollectionDMG;

    /// <summary>What a throw or skill tick deals now: the value manager's amount (raised while a skill runs).</summary>
    int CurrentDamage()
    {
        var values = FindObjectOfType<PlayervalueManager>();
        return values != null ? values.playerDamageAmount : damage;
    }

    public void DealDamage(GameObject target) => Deal(target, EnemyRole.Ground, CurrentDamage());

    public void DealSkyDamage(GameObject target) => Deal(target, EnemyRole.Sky, CurrentDamage());

    public void DealBossDamage(GameObject target) => Deal(target, EnemyRole.Boss, CurrentDamage());

    /// <summary>Parry damage to the ground monsters and the parryable bosses; the strike sounds whatever was struck.</summary>
    public void ParringDeal(GameObject target)
    {
        PlayerSounds.PlayerAttackParrying();
        Deal(target, EnemyRole.Parry, parringdamage);
    }

    /// <summary>Ends every monster at once (no coin, no counts); bosses and the tutorial monster are spared by the table.</summary>
    public void KillAllMonsters()
    {
        PlayerSounds.MonsterDie();
        var types = EnemyDispatch.For(EnemyRole.TimeDeath);
        foreach (var monster in GameObject.FindGameObjectsWithTag(MonsterTag))
        {
            foreach (var type in types)
            {
                if (!monster.IsAlive()) break;
                if (Exact(monster, type) is ITimedDeath timed) timed.TimeMonDeath();
            }
        }
    }

    static void Deal(GameObject? target, EnemyRole role, int amount)
    {
        if (!target.IsAlive()) return;
        if (amount < 0) amount = 0;
        foreach (var type in EnemyDispatch.For(role))
        {
            if (!target.IsAlive()) return;
            if (Exact(target, type) is IEnemyTarget enemy) enemy.TakeDamage(amount);
        }
    }

    /// <summary>The object's component of exactly this class, or null.</summary>
    static Component? Exact(GameObject target, Type type)
    {
        var c = target.GetComponent(type);
        return c is not null && c.GetType() == type ? c : null;
    }
}
