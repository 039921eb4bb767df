using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Keeps the worn hat on the head as the body's frames move the head about.</summary>
public class HatAnchor : Behaviour
{
    public SpriteRenderer? body;
    public SkeletonAnimation? skeleton;

    Sprite? shownFrame;
    Vector2 headOffset;

    /// <summary>Runs after the animator (added before it) has picked this frame's picture.</summary>
    protected override void LateUpdate()
    {
        if (body == null || skeleton == null) return;
        var hat = skeleton.HatRenderer;
        if (hat == null) return;
        var frame = body.sprite;
        if (!ReferenceEquals(frame, shownFrame))
        {
            shownFrame = frame;
            headOffset = PlayerLook.HeadOffset(frame);
        }
        var at = (skeleton.skeleton.Skin?.HatOffset ?? Vector2.Zero) + headOffset;
        hat.transform.localPosition = new Vector3(at, 0f);
    }
}
