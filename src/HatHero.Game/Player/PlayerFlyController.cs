using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The flown stages' player character: it wears the equipped hat (its skeleton sits on the same object) and takes the
/// skill values a skill change in the stage hands it.
/// </summary>
public class PlayerFlyController : Behaviour
{
    internal int SkillPlayerLayer = GameLayers.Player;
    internal bool SkillMove = true;
    internal float skillTime = 5f;
    internal int SkillMaxAdd = 1;

    /// <summary>Takes the skill values from the stage's value manager.</summary>
    public void PlayerValue()
    {
        var values = FindObjectOfType<PlayervalueManager>();
        if (values != null) values.HandOut(ref SkillPlayerLayer, ref SkillMove, ref skillTime, ref SkillMaxAdd);
    }
}
