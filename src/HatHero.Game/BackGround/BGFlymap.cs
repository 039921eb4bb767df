using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A background tile of the flown stages: it drifts along its direction and, once it has moved out past its own
/// length, lines up behind the tile it names. Two tiles that name each other scroll endlessly.
/// </summary>
public class BGFlymap : Behaviour
{
    /// <summary>The tile this one lines up behind.</summary>
    public Transform? target;
    /// <summary>The tile's length.</summary>
    public float scrollAmount;
    public float moveSpeed;
    public Vector3 moveDirection;

    protected override void Update()
    {
        transform.position += moveDirection * moveSpeed * Time.deltaTime;
        if (transform.position.X > -scrollAmount || !target.IsAlive()) return;
        transform.position = target.position - moveDirection * scrollAmount;
    }
}
