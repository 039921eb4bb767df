using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The boss bar's entrance: each time the bar is shown, its fill rises from empty to the boss's share of hit points
/// left over <see cref="riseTime"/> seconds, following any hit taken meanwhile; after that the run manager's bar
/// updates alone.
/// </summary>
public class BossBarRise : Behaviour
{
    public float riseTime = 1f;
    public Image? fill;
    float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        if (fill.IsAlive()) fill.fillAmount = 0f;
    }

    protected override void Update()
    {
        if (elapsed >= riseTime || !fill.IsAlive()) return;
        elapsed += Time.deltaTime;
        var gm = GameManager.gm;
        if (!gm.IsAlive()) return;
        float share = gm.currenHP > 0 ? Mathf.Clamp01((float)gm.BossHP / gm.currenHP) : 0f;
        fill.fillAmount = share * Mathf.Clamp01(elapsed / riseTime);
    }
}
