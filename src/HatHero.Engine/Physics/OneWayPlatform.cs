namespace HatHero.Engine;

/// <summary>
/// Makes the solid colliders on its object one-way: a body coming from below (or from the side) passes through, a
/// body arriving from above stands on it. The choice is made when a pair starts touching and holds while it touches.
/// "Up" is the platform object's up axis.
/// </summary>
public sealed class OneWayPlatform : Behaviour
{
    public bool useOneWay = true;

    protected internal override void Awake() => Bind(this);

    protected internal override void OnDestroy() => Bind(null);

    void Bind(OneWayPlatform? platform)
    {
        var comps = gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D c && (platform is not null || ReferenceEquals(c.platform, this))) c.platform = platform;
    }
}
