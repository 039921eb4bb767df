using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The on-screen controls of a stage, kept together so the player can pick them up whenever both exist; a flown stage has no jump or dash.</summary>
public class PlayerControls : Behaviour
{
    public VirtualJoystick? virtualJoystick;
    public GameObject? JumpBTN;
    public GameObject? DeshBTN;
    public GameObject? SKillNoneBtn;
    public GameObject? SKillOnBtn;
    public Image?[] SkillState = Array.Empty<Image?>();
}
