using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The sounds the player's pieces ask for, in one place: each goes to the sound service when one is running and is
/// skipped otherwise.
/// </summary>
internal static class PlayerSounds
{
    /// <summary>The footsteps sit under the other effects.</summary>
    const float StepShare = 0.5f;

    static AudioManager? Service => AudioManager.instance.IsAlive() ? AudioManager.instance : null;

    static void Base(BaseSfx sfx) => Service?.PlayBaseSfx(sfx);

    public static void MonsterHit() => Base(BaseSfx.MonsterHit);
    public static void MonsterDie() => Base(BaseSfx.MonsterDie);
    public static void PlayerAttackhit() => Base(BaseSfx.PlayerAttackhit);
    public static void PlayerCastingattack() => Base(BaseSfx.PlayerCastingattack);
    public static void PlayerGetcoin() => Base(BaseSfx.PlayerGetcoin);
    public static void PlayerJump() => Base(BaseSfx.PlayerJump);
    public static void PlayerWallhit() => Base(BaseSfx.PlayerWallhit);
    public static void PlayerParryingCast() => Base(BaseSfx.PlayerParryingCast);
    public static void PlayerAttackParrying() => Base(BaseSfx.PlayerAttackParrying);

    /// <summary>The player sound named like a hand item or skill; a name without a sound plays nothing.</summary>
    public static void Item(string? itemName)
    {
        var service = Service;
        if (service is null || !AudioManager.TryGetPlySfx(itemName, out var sfx)) return;
        service.PlayPlayerSfx(sfx);
    }

    public static void ResumeBgm() => Service?.ResumeBgm();

    /// <summary>Volume of the footstep loop: a share of the game sounds' volume (full without a service).</summary>
    public static float StepVolume() => (Service?.BasesfxVolume ?? 1f) * StepShare;
}
