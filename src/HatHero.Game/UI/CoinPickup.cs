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
        pickupFrame = Time.frameCount;
        StartFade();
        rigid?.AddForce(PickupFling, ForceMode2D.Impulse);
        StartShrink();
        Destroy(gameObject, gettime);
    }

    // The fade and the shrink take one step as they start and one step a frame after that (each in the frames after
    // the pickup), kept here rather than as routines so that a pickup allocates nothing.
    int pickupFrame;
    bool fading, shrinking;
    float fadeElapsed, shrinkElapsed;
    Color fadeFrom, fadeTo;
    Vector3 shrinkFrom, shrinkTo;

    void StartFade()
    {
        if (coinMaterial == null) return;
        fadeFrom = coinMaterial.color;
        fadeTo = fadeFrom.WithAlpha(0f);
        fadeElapsed = 0f;
        fading = true;
        StepFade();
    }

    void StepFade()
    {
        if (coinMaterial == null) { fading = false; return; }
        if (fadeElapsed < gettime)
        {
            float t = Mathf.Clamp01(fadeElapsed / gettime);
            coinMaterial.color = new Color(
                fadeFrom.r + (fadeTo.r - fadeFrom.r) * t, fadeFrom.g + (fadeTo.g - fadeFrom.g) * t,
                fadeFrom.b + (fadeTo.b - fadeFrom.b) * t, fadeFrom.a + (fadeTo.a - fadeFrom.a) * t);
            fadeElapsed += Time.deltaTime;
            return;
        }
        coinMaterial.color = fadeTo;
        coinMaterial.color = Color.clear;
        fading = false;
    }

    void StartShrink()
    {
        shrinkFrom = transform.localScale;
        shrinkTo = new Vector3(maxScale, maxScale, 1f);
        shrinkElapsed = 0f;
        shrinking = true;
        StepShrink();
    }

    void StepShrink()
    {
        if (shrinkElapsed > gettime) { shrinking = false; return; }
        transform.localScale = Vector3.Lerp(shrinkFrom, shrinkTo, Mathf.Clamp01(shrinkElapsed / gettime));
        shrinkElapsed += Time.deltaTime;
    }

    protected override void LateUpdate()
    {
        if (Time.frameCount <= pickupFrame) return;
        if (fading) StepFade();
        if (shrinking) StepShrink();
    }

    /// <summary>The stage's run manager, if the scene holds one.</summary>
    protected static GameManager? Run()
    {
        if (FindObjectOfType<GameManager>() == null) return null;
        return GameManager.gm.IsAlive() ? GameManager.gm : FindObjectOfType<GameManager>();
    }
}
