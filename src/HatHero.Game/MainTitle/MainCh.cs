using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The player's character wandering on the main menu: every 2 to 3 s it picks to walk left, stand or walk right,
/// turning to face the way it goes; at a "BG Wall" it stops, turns round after 2 s and thinks again after 3 s.
/// </summary>
public class MainCh : Behaviour
{
    public const string WallTag = "BG Wall";

    public float moveSpeed = 5f;
    /// <summary>Walking direction: -1, 0 or 1.</summary>
    public int nextMove;
    public bool facingRight = true;
    /// <summary>Walking (nextMove is not 0).</summary>
    public bool Mwalking;

    Rigidbody2D? rigid;
    Animator? anim;
    AudioSource? steps;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        steps = GetComponent<AudioSource>();
    }

    protected override void Start() => Invoke(nameof(Think), 2f);

    protected override void Update()
    {
        if (rigid != null) rigid.velocity = new Vector2(moveSpeed * nextMove, rigid.velocity.Y);
        Mwalking = nextMove != 0;
        if (anim != null) anim.SetBool("titleMove", Mwalking);
        if (steps == null) return;
        if (Mwalking && !steps.isPlaying) steps.Play();
        else if (!Mwalking && steps.isPlaying) steps.Stop();
    }

    void Think()
    {
        nextMove = Rng.Range(-1, 2);
        if ((nextMove == 1 && !facingRight) || (nextMove == -1 && facingRight)) Flip();
        Invoke(nameof(Think), Rng.Range(2f, 3f));
    }

    void Flip()
    {
        facingRight = !facingRight;
        var s = transform.localScale;
        transform.localScale = new Vector3(-s.X, s.Y, s.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(WallTag)) return;
        nextMove = 0;
        Invoke(nameof(Flip), 2f);
        CancelInvoke(nameof(Think));
        Invoke(nameof(Think), 3f);
    }
}
