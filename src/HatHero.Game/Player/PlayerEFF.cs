using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The dust puff that marks where a jump began: it follows the player's feet and stays put while it plays.</summary>
public class PlayerEFF : Behaviour
{
    const float PlayTime = 0.5f;

    public Transform? playerTransform;
    internal bool isAnimationPlaying;
    Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start() => playerTransform = GameObject.FindWithTag("Player")?.transform;

    protected override void Update()
    {
        if (isAnimationPlaying || !playerTransform.IsAlive()) return;
        var p = playerTransform.position;
        transform.position = new Vector3(p.X, p.Y - 1f, 0f);
    }

    /// <summary>Plays the puff where it stands now.</summary>
    public void OnEffJmp()
    {
        anim?.SetTrigger("EFFJMP");
        isAnimationPlaying = true;
        Invoke("OnEffJmpExit", PlayTime);
    }

    void OnEffJmpExit() => isAnimationPlaying = false;
}
