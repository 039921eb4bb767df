namespace HatHero.Engine;

/// <summary>Which part of a line of world text sits on the object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
