using System.Globalization;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>A damage number: it shows its <see cref="damage"/>, rises, fades and removes itself.</summary>
public class DamageText : Behaviour
{
    /// <summary>Upward speed, units per second.</summary>
    public float moveSpeed = 1.5f;
    /// <summary>How fast the number fades.</summary>
    public float alphaSpeed = 2f;
    /// <summary>Seconds until the number is removed.</summary>
    public float destroyTime = 1f;
    /// <summary>The number to show; set by the creator before the first frame.</summary>
    public int damage;
    public WorldText? text;
    internal Color alpha = Color.white;

    protected override void Start()
    {
        text ??= GetComponent<WorldText>();
        if (text != null)
        {
            text.text = damage.ToString(CultureInfo.InvariantCulture);
            alpha = text.color;
        }
        Invoke("DestroyObject", destroyTime);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.position += new Vector3(0f, moveSpeed * dt, 0f);
        alpha = alpha with { a = alpha.a + (0f - alpha.a) * Mathf.Clamp01(alphaSpeed * dt) };
        if (text != null) text.color = alpha;
    }

    void DestroyObject() => Destroy(gameObject);
}
