namespace HatHero.Engine;

/// <summary>Gamepad buttons the game reads (a standard dual-stick layout).</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
