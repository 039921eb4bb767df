namespace HatHero.Game;

/// <summary>
/// Player attack and skill sounds; each value is the index of its clip in <see cref="AudioManager.plysfxClips"/>.
/// The names are the hand attack item and skill names, so callers find the member from an item's name.
/// </summary>
public enum plySfx
{
    NomalAtk,
    FireAtk,
    WaterAtk,
    ThunderAtk,
    BlueAtk,
    GreenAtk,
    typANomal,
    typABlue,
    typARed,
    typAPuple,
    typBNomal,
    typBYellow,
    typBBlue,
    typCNomal,
    typCThunder,
}
