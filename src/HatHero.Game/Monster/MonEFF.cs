using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The effect holder on a child of every monster and boss: the death puff and the hit spark.</summary>
public class MonEFF : Behaviour
{
    Animator? anim;

    protected override void Start() => anim = GetComponent<Animator>();

    public void OnMonDieEFF()
    {
        if (anim.IsAlive()) anim.SetTrigger("MonDieEF");
    }

    public void OnMonDMGEFF()
    {
        if (anim.IsAlive()) anim.SetTrigger("MonDmgEF");
    }
}
