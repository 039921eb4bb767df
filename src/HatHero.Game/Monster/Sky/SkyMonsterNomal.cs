namespace HatHero.Game;

/// <summary>A sky monster that flies steadily toward -x until it dies or leaves through the stage's edge.</summary>
public class SkyMonsterNomal : SkyMonsterCore
{
    protected override bool Thinks => false;

    protected override void Behave() => FlyLeft();

    protected override void OnDeath() => SetBool("MATK", false);
}
