namespace HatHero.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> reads its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in newtons, acting during the next step.</summary>
    Force,
    /// <summary>An impulse in newton-seconds: the velocity changes at once by J / mass.</summary>
    Impulse,
}
