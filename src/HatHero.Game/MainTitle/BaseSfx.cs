namespace HatHero.Game;

/// <summary>Game sounds; each value is the index of its clip in <see cref="AudioManager.BasesfxClips"/>.</summary>
public enum BaseSfx
{
    MonsterHit,
    MonsterDie,
    PlayerAttackhit,
    PlayerCastingattack,
    PlayerGetcoin,
    PlayerJump,
    PlayerWallhit,
    PlayerParryingCast,
    PlayerAttackParrying,
}
