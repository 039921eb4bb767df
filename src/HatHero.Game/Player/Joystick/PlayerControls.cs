using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The on-screen controls of a walked stage, kept together so the player can pick them up whenever both exist.</summary>
public class PlayerControls : Behaviour
{
    public VirtualJoystick? virtualJoystick;
    public GameObject? JumpBTN;
    public GameObject? DeshBTN;
    public GameObject? SKillNoneBtn;
    public GameObject? SKillOnBtn;
    public Image?[] SkillState = Array.Empty<Image?>();
}
