namespace HatHero.Engine;

/// <summary>A collision contact as delivered to the contact hooks.</summary>
public sealed class Collision2D
{
}
