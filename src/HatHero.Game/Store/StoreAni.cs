using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The store's side menu animation: slides it out ("LeftMov") or in ("RightMov").</summary>
public class StoreAni : Behaviour
{
    public Animator? anim;

    protected override void Start() => anim = GetComponent<Animator>();

    public void LeftMove()
    {
        if (anim == null) return;
        anim.SetTrigger("LeftMov");
        anim.SetBool("StoreSelect", false);
    }

    public void RightMove()
    {
        if (anim == null) return;
        anim.SetTrigger("RightMov");
        anim.SetBool("StoreSelect", true);
    }
}
