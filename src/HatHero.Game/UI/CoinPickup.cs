using System.Collections;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A coin lying in a stage: removed when its lifetime runs out, or picked up by the player, which pays it, flings it
/// up, fades and shrinks it and removes it a moment later. <see cref="CurrencyItem"/> and
/// <see cref="CurrencyItemSky"/> are the walked and the flown stages' coins.
/// </summary>
public abstract class CoinPickup : Behaviour
{
    static readonly Vector2 PickupFling = new(0f, 12f);

    /// <summary>Coins paid on pickup.</summary>
    public int coinValue = 1;
    /// <summary>Seconds until an uncollected coin is removed.</summary>
    public float lifetime = 5f;
    /// <summary>Speed at which a sky coin flies toward the player.</summary>
    public float floatSpeed = 10f;
    internal float maxScale = 0.6f;
    internal float gettime = 0.25f;
    internal Rigidbody2D? rigid;
    /// <summary>This coin's own renderer; the fade changes only it.</summary>
    internal SpriteRenderer? coinMaterial;
    internal bool isCollected;

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        coinMaterial = GetComponentInChildren<SpriteRenderer>();
        Destroy(gameObject, lifetime);
        Launched();
    }

    /// <summary>After the removal is scheduled: what the coin does first.</summary>
    protected virtual void Launched() { }

    /// <summary>Hands the coin's value to the run.</summary>
    protected abstract void Pay();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCollected || !other.CompareTag("Player")) return;
        isCollected = true;
        PlayerSounds.PlayerGetcoin();
        gameObject.layer = GameLayers.Coin;
        Pay();
        StartCoroutine(Fade());
        rigid?.AddForce(PickupFling, ForceMode2D.Impulse);
        StartCoroutine(Shrink());
        Destroy(gameObject, gettime);
    }

    IEnumerator Fade()
    {
        if (coinMaterial == null) yield break;
        var start = coinMaterial.color;
        var end = start.WithAlpha(0f);
        float elapsed = 0f;
        while (elapsed < gettime)
        {
            float t = Mathf.Clamp01(elapsed / gettime);
            coinMaterial.color = new Color(
                start.r + (end.r - start.r) * t, start.g + (end.g - start.g) * t,
                start.b + (end.b - start.b) * t, start.a + (end.a - start.a) * t);
            elapsed += Time.deltaTime;
            yield return null;
        }
        coinMaterial.color = end;
        coinMaterial.color = Color.clear;
    }

    IEnumerator Shrink()
    {
        var start = transform.localScale;
        var end = new Vector3(maxScale, maxScale, 1f);
        float elapsed = 0f;
        while (elapsed <= gettime)
        {
            transform.localScale = Vector3.Lerp(start, end, Mathf.Clamp01(elapsed / gettime));
            elapsed += Time.deltaTime;
            yield return null;
        }
    }

    /// <summary>The stage's run manager, if the scene holds one.</summary>
    protected static GameManager? Run()
    {
        if (FindObjectOfType<GameManager>() == null) return null;
        return GameManager.gm.IsAlive() ? GameManager.gm : FindObjectOfType<GameManager>();
    }
}
