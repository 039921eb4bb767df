using System.Numerics;

namespace HatHero.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One touch; the mouse reads as touch 0 while its button is held.</summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
    }

    public int fingerId { get; }

    /// <summary>Screen pixels, origin bottom left, y up.</summary>
    public Vector2 position { get; }

    public Vector2 deltaPosition { get; }

    public TouchPhase phase { get; }

    public int tapCount => 1;
}
