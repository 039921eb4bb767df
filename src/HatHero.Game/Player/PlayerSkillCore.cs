using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What the two kinds of skill object share: starting on the player (its animation, the damage bonus, the looping
/// sound), following it, and ending. An activation ends exactly once, by <c>DeactivateSkill</c> or by the object
/// being switched off some other way, whichever comes first: the damage goes back and the sound stops every time.
/// </summary>
public abstract class PlayerSkillCore : Behaviour
{
    internal Animator? anim;
    internal Transform? playerTransform;
    /// <summary>The value manager's damage amount when this skill fired.</summary>
    internal int originalDamageAmount;
    /// <summary>Follow speed, units per second.</summary>
    public float speed = 10f;
    /// <summary>The skill's name, for its sound.</summary>
    public string currentskillAName = "";
    internal Coroutine? soundRoutine;

    /// <summary>An activation whose end has not run yet.</summary>
    bool running;

    /// <summary>Seconds of scaled time between two plays of the skill's sound.</summary>
    protected abstract float SoundInterval { get; }

    /// <summary>The player's own animation for this kind of skill.</summary>
    protected abstract void PlayPlayerAnimation(PlayerController player);

    protected override void Awake() => anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();

    /// <summary>Starts the skill on this object, following <paramref name="playerTransform"/>.</summary>
    public void ActivateSkill(Transform playerTransform)
    {
        // A second start without an end in between ends the first, so the bonus is never added twice.
        EndSkill();
        this.playerTransform = playerTransform;
        gameObject.SetActive(true);

        var player = FindObjectOfType<PlayerController>();
        if (player != null) PlayPlayerAnimation(player);

        var values = FindObjectOfType<PlayervalueManager>();
        if (values != null)
        {
            originalDamageAmount = values.playerDamageAmount;
            values.playerDamageAmount += values.SkillDMG;
        }
        running = true;
        soundRoutine = StartCoroutine(SoundLoop());
    }

    /// <summary>Ends the skill: the damage goes back, the object is put away, the sound stops.</summary>
    public void DeactivateSkill()
    {
        EndSkill();
        gameObject.SetActive(false);
    }

    protected override void OnDisable() => EndSkill();

    void EndSkill()
    {
        if (!running) return;
        running = false;
        var values = FindObjectOfType<PlayervalueManager>();
        if (values != null) values.playerDamageAmount = originalDamageAmount;
        if (soundRoutine != null)
        {
            StopCoroutine(soundRoutine);
            soundRoutine = null;
            if (SkillSound(out var sfx) && AudioManager.instance != null) AudioManager.instance.StopPlayerSfx(sfx);
        }
    }

    protected override void Update()
    {
        if (!playerTransform.IsAlive()) return;
        var at = new Vector2(transform.position.X, transform.position.Y);
        var to = new Vector2(playerTransform.position.X, playerTransform.position.Y);
        var gap = to - at;
        float reach = speed * Time.deltaTime;
        float length = gap.Length();
        // Straight at the player, at most the frame's reach; closer than that it stops on the player.
        var next = length <= reach || length == 0f ? to : at + gap * (reach / length);
        transform.position = new Vector3(next, 0f);
    }

    IEnumerator SoundLoop()
    {
        var wait = new WaitForSeconds(SoundInterval);
        while (true)
        {
            if (SkillSound(out var sfx) && AudioManager.instance != null) AudioManager.instance.PlayPlayerSfx(sfx);
            yield return wait;
        }
    }

    bool SkillSound(out plySfx sfx) => AudioManager.TryGetPlySfx(currentskillAName, out sfx);
}
