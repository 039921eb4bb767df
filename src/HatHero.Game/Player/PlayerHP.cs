using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The player's health operations: every enemy hurts the player through <see cref="MonTakeDamage"/> and every revive
/// brings it back through <see cref="PlayerSpawn"/>. The health itself is the run manager's <c>playerHP</c>.
/// </summary>
public class PlayerHP : Behaviour
{
    const float HurtTime = 2.5f;
    const float ReviveTime = 2f;
    const float EffectTime = 0.15f;

    Animator? anim;
    Rigidbody2D? rigid;
    /// <summary>Shown for a moment on each hit; optional.</summary>
    public GameObject? DmgEffect;
    HealthUI? healthUI;
    internal bool isDead;
    /// <summary>Health a revive adds while the health is still above 0.</summary>
    public int getHP = 1;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        healthUI = FindObjectOfType<HealthUI>();
        if (healthUI == null) Log.Error("HealthUI script not found in the scene.");
    }

    HealthUI? Hearts => healthUI.IsAlive() ? healthUI : healthUI = FindObjectOfType<HealthUI>();

    public bool IsDead() => isDead;

    /// <summary>The player loses <paramref name="damage"/> health; the caller has decided that the contact hurts.</summary>
    public void MonTakeDamage(int damage)
    {
        Hurt(FindObjectOfType<GameManager>(), damage);
        Hurt(FindObjectOfType<TutorialManager>(), damage);
    }

    /// <summary>One run manager's health loses the damage; the player dies at 0 or reacts to the hit.</summary>
    void Hurt(StageRunCore? run, int damage)
    {
        if (run == null) return;
        run.playerHP -= damage;
        Hearts?.TakeDamage();
        if (run.playerHP <= 0)
        {
            anim?.SetBool("PLose", true);
            Die();
        }
        else OnDamaged(new Vector2(transform.position.X, transform.position.Y), damage);
    }

    /// <summary>The hit reaction: invulnerable for a while, the hurt look, the sound and the flash.</summary>
    void OnDamaged(Vector2 targetPos, int damage)
    {
        if (isDead) return;
        gameObject.layer = GameLayers.PlayerInvincible;
        anim?.SetTrigger("PDmg");
        PlayerSounds.PlayerAttackhit();
        if (DmgEffect != null)
        {
            DmgEffect.SetActive(true);
            Invoke("DisableDmgEffect", EffectTime);
        }
        Invoke("OffDamaged", HurtTime);
    }

    void Die()
    {
        if (isDead) return;
        if (rigid != null) rigid.velocity = Vector2.Zero;
        var controller = GetComponent<PlayerController>();
        if (controller != null)
        {
            controller.enabled = false;
            controller.PlayerDeath = true;
            gameObject.layer = GameLayers.PlayerInvincible;
        }
        var flyer = GetComponent<PlayerFlyController>();
        if (flyer != null)
        {
            flyer.enabled = false;
            flyer.PlayerDeath = true;
            gameObject.layer = GameLayers.PlayerInvincible;
        }
        isDead = true;
        // A hurt timer still pending would put the dead player back within reach.
        CancelInvoke("OffDamaged");
        FindObjectOfType<GameManager>()?.OnPlayerDie();
        FindObjectOfType<TutorialManager>()?.OnPlayerDie();
    }

    /// <summary>Revives the player with at least 1 health and 2 s of invulnerability.</summary>
    public void PlayerSpawn()
    {
        Restore(FindObjectOfType<GameManager>());
        Restore(FindObjectOfType<TutorialManager>());
        FindObjectOfType<HealthUI>()?.UpdateUI();
        anim?.SetBool("PLose", false);
        isDead = false;
        gameObject.layer = GameLayers.PlayerInvincible;
        var controller = GetComponent<PlayerController>();
        if (controller != null)
        {
            controller.enabled = true;
            controller.PlayerDeath = false;
            controller.PlayerSpawnAnimation();
        }
        var flyer = GetComponent<PlayerFlyController>();
        if (flyer != null)
        {
            flyer.enabled = true;
            flyer.PlayerDeath = false;
        }
        // Only the revive's own timer may end its invulnerability.
        CancelInvoke("OffDamaged");
        Invoke("OffDamaged", ReviveTime);
        PlayerSounds.ResumeBgm();
    }

    void Restore(StageRunCore? run)
    {
        if (run != null) run.playerHP = run.playerHP < 1 ? 1 : run.playerHP + getHP;
    }

    public void OffDamaged() => gameObject.layer = GameLayers.Player;

    public void DisableDmgEffect()
    {
        if (DmgEffect != null) DmgEffect.SetActive(false);
    }
}
