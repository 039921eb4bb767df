using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The attack-power popup of the main menu: the damage sum broken into hat, hand item, hat collections and level.
/// It closes on a second press or 10 s of real time after each opening (earlier timers keep running).
/// </summary>
public class AttackPowerText : Behaviour
{
    public const float ShowSeconds = 10f;

    public Text? totaltext, Hatstext, Shotstext, Collecttext, Leveltext;
    public GameObject? AttackPowerValueSet;
    /// <summary>The popup is open.</summary>
    public bool ATKSetActive;

    protected override void Start() => TextUpdate();

    public void ATKValueButtonDown()
    {
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayUISfx(UISfx.UI_ButtonDown);
        if (ATKSetActive)
        {
            if (AttackPowerValueSet.IsAlive()) AttackPowerValueSet.SetActive(false);
            ATKSetActive = false;
            return;
        }
        TextUpdate();
        if (AttackPowerValueSet.IsAlive()) AttackPowerValueSet.SetActive(true);
        ATKSetActive = true;
        StartCoroutine(HidePopupAfterDelay(ShowSeconds));
    }

    public void TextUpdate()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;
        Set(totaltext, data.GetPlayerAllDMG());
        Set(Hatstext, data.HeadDMGAmount);
        Set(Shotstext, data.HandItemDmg);
        Set(Collecttext, data.CollectionDMG);
        Set(Leveltext, data.playerLV);
    }

    IEnumerator HidePopupAfterDelay(float delay)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        if (AttackPowerValueSet.IsAlive()) AttackPowerValueSet.SetActive(false);
        ATKSetActive = false;
    }

    static void Set(Text? text, int value)
    {
        if (text.IsAlive()) text.text = value.ToString();
    }
}
