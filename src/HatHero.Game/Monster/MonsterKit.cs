using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>What the monster classes do alike: their numbers, bars, player look-ups, reports, sounds and deaths.</summary>
internal static class MonsterKit
{
    /// <summary>A dead monster goes this long after its death.</summary>
    public const float RemoveDelay = 0.5f;

    /// <summary>A damage number at the anchor (the monster itself when it has none).</summary>
    public static void ShowDamage(Prefab? template, Transform? anchor, Transform self, int damage)
    {
        if (template is null) return;
        var at = anchor.IsAlive() ? anchor.position : self.position;
        var number = EngineObject.Instantiate(template, at);
        if (number.GetComponent<DamageText>() is { } text) text.damage = damage;
    }

    /// <summary>The bar's fill as the share of health left; an empty bar when the full health is not positive.</summary>
    public static void SetFill(Image? fill, int hp, int full)
    {
        if (!fill.IsAlive()) return;
        fill.fillAmount = full > 0 ? (float)hp / full : 0f;
    }

    public static void ShowBar(GameObject? bar)
    {
        if (bar.IsAlive()) bar.SetActive(true);
    }

    /// <summary>Mirrors the body, and the bar back again so that it keeps reading left to right.</summary>
    public static void Mirror(Transform body, GameObject? bar)
    {
        var s = body.localScale;
        body.localScale = new Vector3(-s.X, s.Y, s.Z);
        if (!bar.IsAlive()) return;
        var b = bar.transform.localScale;
        bar.transform.localScale = new Vector3(-b.X, b.Y, b.Z);
    }

    /// <summary>The player object the ground monsters hunt, or null when the holder has none.</summary>
    public static GameObject? Player()
    {
        var player = PlayerPosition.Instance.Player;
        return player.IsAlive() ? player : null;
    }

    /// <summary>-1 when the monster stands left of the player, else +1 (also with no player): the way a hit throws it.</summary>
    public static float KnockDirection(Transform self)
    {
        var player = Player();
        return player is not null && self.position.X < player.transform.position.X ? -1f : 1f;
    }

    /// <summary>The unit vector in the plane from the monster toward a point; zero when they coincide.</summary>
    public static Vector2 Toward(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = d.Length();
        return length > 0f ? d / length : Vector2.Zero;
    }

    /// <summary>Contact damage to an object on the player's layer, through its health.</summary>
    public static void HurtOnPlayerLayer(GameObject touched, int damage)
    {
        if (touched.layer != LayerMask.NameToLayer("Player")) return;
        if (touched.GetComponent<PlayerHP>() is { } hp) hp.MonTakeDamage(damage);
    }

    /// <summary>Damage to a collider tagged "Player", through the health on its object (or its body's).</summary>
    public static void HurtTaggedPlayer(Collider2D other, int damage)
    {
        var hp = other.GetComponent<PlayerHP>() ?? other.attachedRigidbody?.GetComponent<PlayerHP>();
        if (hp.IsAlive()) hp.MonTakeDamage(damage);
    }

    /// <summary>A death by damage: the stage's run manager releases the live count and credits a kill.</summary>
    public static void ReportKill()
    {
        var gm = EngineObject.FindObjectOfType<GameManager>();
        if (gm is not null) gm.DecreaseMonsterCount();
    }

    public static void Play(BaseSfx sfx)
    {
        var audio = AudioManager.instance;
        if (audio.IsAlive()) audio.PlayBaseSfx(sfx);
    }

    /// <summary>What both kinds of death show: the death animation and effect, a still body, no more calls, the dead layer, removal.</summary>
    public static void Die(Behaviour monster, Rigidbody2D? rigid, Animator? anim, MonEFF? effect)
    {
        if (anim.IsAlive()) anim.SetTrigger("MDeath");
        if (effect.IsAlive()) effect.OnMonDieEFF();
        if (rigid.IsAlive()) rigid.velocity = Vector2.Zero;
        monster.CancelInvoke();
        monster.gameObject.layer = GameLayers.MonsterDead;
        EngineObject.Destroy(monster.gameObject, RemoveDelay);
    }

    /// <summary>A coin, free in the scene, with the given chance (a draw from 0 to 1 at or below it).</summary>
    public static void MaybeDropCoin(Prefab? coin, float chance, Vector3 at)
    {
        if (Rng.Value > chance || coin is null) return;
        EngineObject.Instantiate(coin, at);
    }
}
