using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The stage's damage dispatcher (interface stub; the player work fills it in).</summary>
public class PlayerMonDMG : Behaviour
{
    public void DealDamage(GameObject target) { }
    public void DealSkyDamage(GameObject target) { }
    public void DealBossDamage(GameObject target) { }
    public void ParringDeal(GameObject target) { }
    public void KillAllMonsters() { }
}
