using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The privacy reset: shown only where the consent regulation applies; it forgets the consent and drops the ads.</summary>
public class GdprManager : Behaviour
{
    public GameObject? GdprResetBTN;
    /// <summary>The regulation applies on this device.</summary>
    public bool gdprstate;

    protected override void Start()
    {
        gdprstate = CurrentGdpr._isGdprOn;
        if (GdprResetBTN != null) GdprResetBTN.SetActive(gdprstate);
    }

    public void GdprResetBtnDOWN()
    {
        ConsentService.Reset();
        FindObjectOfType<ADmobManager>()?.DestroyAd();
        AudioManager.instance?.PlayUISfx(UISfx.UI_ButtonDown);
    }
}
