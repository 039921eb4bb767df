using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The language buttons: each passes its locale's position to the language switcher.</summary>
public class ChangeLocale : Behaviour
{
    public void changeLocale(int index)
    {
        var manager = LocaleManager.instance;
        if (manager == null)
        {
            Log.Error("LocaleManager instance not found!");
            return;
        }
        manager.ChangeLocale(index);
        AudioManager.instance?.PlayUISfx(UISfx.UI_ButtonDown);
    }
}
