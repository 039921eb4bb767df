using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A skill object that follows the player and raises its damage while the skill lasts.</summary>
public class PlayerSkillsA : PlayerSkillCore
{
    internal Rigidbody2D? rigid;

    protected override float SoundInterval => 3f;

    protected override void Awake()
    {
        base.Awake();
        rigid = GetComponent<Rigidbody2D>();
    }

    protected override void PlayPlayerAnimation(PlayerController player) => player.PlayerSkillAni1();
}
