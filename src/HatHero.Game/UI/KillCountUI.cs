using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The kill counter label; it starts at 0 (the run manager writes the live count into its kill texts).</summary>
public class KillCountUI : Behaviour
{
    public Text? killCountText;

    protected override void Start() => UpdateKillCountUI(0);

    public void UpdateKillCountUI(int killCount)
    {
        if (killCountText != null) killCountText.text = UiText.Format("Kills: {0}", killCount);
    }
}
