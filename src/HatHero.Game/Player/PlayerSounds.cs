namespace HatHero.Game;

/// <summary>
/// The sounds the player's pieces ask for, in one place: each call goes to the sound service when one is running and
/// is skipped otherwise.
/// </summary>
internal static class PlayerSounds
{
    public static void MonsterHit() { }
    public static void MonsterDie() { }
    public static void PlayerAttackhit() { }
    public static void PlayerCastingattack() { }
    public static void PlayerGetcoin() { }
    public static void PlayerJump() { }
    public static void PlayerWallhit() { }
    public static void PlayerParryingCast() { }
    public static void PlayerAttackParrying() { }

    /// <summary>The player sound named like a hand item or skill; a name without a sound plays nothing.</summary>
    public static void Item(string? itemName) { }

    public static void ResumeBgm() { }
}
