using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A skill object that follows the player and hurts every monster it touches: at once and then every 0.2 s until the
/// skill ends, also after the monster has left it. A monster that touches it again starts a second loop.
/// </summary>
public class PlayerSkillsC : PlayerSkillCore
{
    const string MonsterTag = "Monster";
    static readonly WaitForSeconds Tick = new(0.2f);

    protected override float SoundInterval => 1f;

    protected override void PlayPlayerAnimation(PlayerController player) => player.PlayerSkillAni2();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.gameObject;
        if (target.CompareTag(MonsterTag)) StartCoroutine(DamageLoop(target));
    }

    IEnumerator DamageLoop(GameObject target)
    {
        while (true)
        {
            var dispatcher = FindObjectOfType<PlayerMonDMG>();
            if (dispatcher != null)
            {
                dispatcher.DealDamage(target);
                dispatcher.DealSkyDamage(target);
                dispatcher.DealBossDamage(target);
            }
            yield return Tick;
        }
    }
}
