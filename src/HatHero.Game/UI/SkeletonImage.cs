using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Shows a character skeleton on the interface: each frame it copies the skeleton's body frame and the hat of its
/// current skin into two images, the feet at this object's pivot and the hat on the head as the body frame moves it.
/// The skeleton's own object stays out of the camera's sight.
/// </summary>
public class SkeletonImage : Behaviour
{
    public SkeletonAnimation? skeleton;
    /// <summary>The character's body renderer (its animator draws the frames); by default the one on the skeleton's object.</summary>
    public SpriteRenderer? bodyRenderer;
    public Image? body;
    public Image? hat;
    /// <summary>Reference pixels per art pixel.</summary>
    public float pixelScale = 6f;

    Sprite? shownBody;
    Sprite? shownHat;

    protected override void LateUpdate()
    {
        if (!skeleton.IsAlive()) return;
        bodyRenderer ??= skeleton.GetComponent<SpriteRenderer>();
        var frame = bodyRenderer.IsAlive() ? bodyRenderer.sprite : skeleton.BodyRenderer?.sprite;
        if (body.IsAlive() && !ReferenceEquals(frame, shownBody))
        {
            shownBody = frame;
            Place(body, frame, Vector2.Zero);
        }
        if (!hat.IsAlive()) return;
        var skin = skeleton.skeleton.Skin;
        var hatSprite = skin?.Hat;
        if (hat.enabled != hatSprite is not null) hat.enabled = hatSprite is not null;
        if (hatSprite is null) return;
        shownHat = hatSprite;
        var at = ((skin?.HatOffset ?? Vector2.Zero) + PlayerLook.HeadOffset(frame)) * Sprite.DefaultPixelsPerUnit * pixelScale;
        Place(hat, shownHat, at);
    }

    void Place(Image image, Sprite? sprite, Vector2 at)
    {
        image.sprite = sprite;
        image.enabled = sprite is not null;
        if (sprite is null) return;
        var rt = image.rectTransform();
        rt.pivot = sprite.Pivot;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.anchoredPosition = at;
        rt.sizeDelta = new Vector2(sprite.Width, sprite.Height) * pixelScale;
    }
}
