/*
 * Checks the two skeleton components, which show a character as a body with an optional hat chosen
 * by skin: one draws in the world, the other on a canvas. Skins are looked up by name in the
 * static SkeletonSkins registry, which the constructor refills and Dispose empties around each
 * test. World tests mostly spawn a character, change its skin or animation and compare Drawn, a
 * text list of the registered renderers.
 */
using System.Numerics;
using HatHero.Engine.Tests.Rendering;

namespace HatHero.Engine.Tests.Animation;

public class SkeletonAnimationTests : IDisposable
{
    readonly HeadlessGame game = new();
    static readonly Sprite Cap = new("hats", 0, 0, 16, 8, new Vector2(0.5f, 0f), name: "cap");
    static readonly Sprite Crown = new("hats", 16, 0, 20, 10, new Vector2(0.5f, 0f), name: "crown");
    static readonly Sprite Body = new("body", 0, 0, 24, 32, new Vector2(0.5f, 0f), name: "body");

    public SkeletonAnimationTests()
    {
        // The registry is shared state, so it is emptied first in case something is already
        // registered.
        SkeletonSkins.Clear();
        // The vector places the hat relative to the character: (0, 0.9) on one standing at (3, 1)
        // gives (3, 1.9).
        SkeletonSkins.Register("cap", Cap, new Vector2(0f, 0.9f));
        SkeletonSkins.Register("crown", Crown, new Vector2(0.05f, 1f));
        // A skin with no sprite is still a known skin: it takes the hat off, where an unregistered
        // name is refused.
        SkeletonSkins.Register("bare", null, Vector2.Zero);
    }

    public void Dispose()
    {
        game.Dispose();
        SkeletonSkins.Clear();
    }

    /// <summary>
    /// Runs no frame. Tests read the skeleton straight after this call, and the initial skin must
    /// already be on.
    /// </summary>
    static SkeletonAnimation Spawn(string? initialSkin = null, int sorting = 4)
    {
        var go = new GameObject("Character");
        go.transform.position = new Vector3(3f, 1f, 0f);
        var data = new SkeletonData("hero", Body).AddAnimation("run", AnimatorFixture.Clip("run", 6, loop: true));
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.skeletonData = data;
        sk.initialSkinName = initialSkin;
        sk.sortingOrder = sorting;
        return sk;
    }

    /// <summary>
    /// Gives name:sprite:order for each renderer, as in "Body:body:4 Hat:cap:5", where the hat
    /// sorts one above the body. The cast throws if any other kind of renderer is registered.
    /// </summary>
    static string Drawn() => string.Join(" ", RenderRegistry.Current.Renderers.Select(r => $"{r.name}:{((SpriteRenderer)r).sprite?.name}:{r.sortingOrder}"));

    [Fact]
    public void A_skin_switch_puts_its_hat_on_the_body_through_child_sprite_renderers()
    {
        var sk = Spawn("cap");
        Assert.Equal("cap", sk.skeleton.Skin?.Name);
        Assert.Equal("Body:body:4 Hat:cap:5", Drawn());
        Assert.Equal(new Vector3(3f, 1.9f, 0f), sk.HatRenderer!.transform.position);

        sk.skeleton.SetSkin("crown");
        sk.skeleton.SetSlotsToSetupPose();
        Assert.Equal("crown", sk.skeleton.Skin?.Name);
        Assert.Equal("Body:body:4 Hat:crown:5", Drawn());
        Assert.Equal(new Vector3(3.05f, 2f, 0f), sk.HatRenderer!.transform.position);

        sk.skeleton.SetSkin("bare");
        Assert.Equal("Body:body:4", Drawn());
    }

    [Fact]
    public void Initialize_with_overwrite_wears_the_new_initial_skin_and_clears_the_tracks()
    {
        var sk = Spawn("cap");
        game.RunFrame();
        sk.AnimationState.SetAnimation(0, "run", true);

        sk.initialSkinName = "crown";
        // Setting the name alone changes nothing; the new skin is worn only once Initialize(true)
        // rebuilds.
        Assert.Equal("cap", sk.skeleton.Skin?.Name);
        sk.Initialize(true);

        Assert.Equal("crown", sk.skeleton.Skin?.Name);
        Assert.Null(sk.AnimationState.GetCurrent(0));
        Assert.Equal("Body:body:4 Hat:crown:5", Drawn());
    }

    [Fact]
    public void The_canvas_skeleton_draws_body_and_hat_as_images_scaled_from_sprite_pixels()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Portrait", canvas.transform);
        var sk = go.AddComponent<SkeletonGraphic>();
        sk.pixelScale = 4f;
        sk.skeletonData = new SkeletonData("hero", Body);
        sk.initialSkinName = "cap";
        sk.skeleton.SetSlotsToSetupPose();

        var hat = sk.HatImage!.rectTransform;
        Assert.Same(Cap, sk.HatImage.sprite);
        // Sizes are sprite pixels times pixelScale: the 16 by 8 cap becomes 64 by 32, and its
        // offset 0.9 * 32 * 4 = 115.2.
        Assert.Equal(new Vector2(64f, 32f), hat.sizeDelta);
        Assert.Equal(new Vector2(0f, 0.9f * 32f * 4f), hat.anchoredPosition);
        Assert.Equal(new Vector2(96f, 128f), sk.BodyImage!.rectTransform.sizeDelta);

        sk.skeleton.SetSkin("bare");
        Assert.False(sk.HatImage.enabled);
        Assert.True(sk.BodyImage.enabled);
    }

    [Fact]
    public void An_unknown_skin_logs_and_keeps_the_current_one()
    {
        var sk = Spawn("cap");
        using var log = new LogCapture();
        sk.skeleton.SetSkin("tophat");
        Assert.Equal("cap", sk.skeleton.Skin?.Name);
        Assert.Equal("Body:body:4 Hat:cap:5", Drawn());
        Assert.Equal(1, log.Count("'tophat'"));
    }

    [Fact]
    public void Without_a_skin_only_the_body_is_drawn()
    {
        var sk = Spawn();
        Assert.Null(sk.skeleton.Skin);
        Assert.Equal("Body:body:4", Drawn());
    }

    [Fact]
    public void Animations_drive_the_body_frames_and_unknown_ones_log_and_keep_playing()
    {
        var sk = Spawn("cap");
        var entry = sk.AnimationState.SetAnimation(0, "run", true);
        Assert.NotNull(entry);
        // 13 frames make 0.217 s, just past the 0.2 s mark where the third picture begins.
        game.RunFrames(13); // about 0.2 s at 10 fps
        Assert.Equal("run/2", sk.BodyRenderer!.sprite?.name);

        using var log = new LogCapture();
        // A failed call returns null and leaves the running entry in its track.
        Assert.Null(sk.AnimationState.SetAnimation(0, "fly", true));
        Assert.Same(entry, sk.AnimationState.GetCurrent(0));
        Assert.Equal(1, log.Count("'fly'"));

        // With no track left, the body goes back to the sprite given in the skeleton data.
        sk.AnimationState.ClearTracks();
        Assert.Equal("body", sk.BodyRenderer!.sprite?.name);
    }

    [Fact]
    public void A_skeleton_built_from_a_template_gets_its_children_once()
    {
        var prefab = new Prefab("Npc", go =>
        {
            var sk = go.AddComponent<SkeletonAnimation>();
            sk.skeletonData = new SkeletonData("npc", Body);
            sk.skeleton.SetSkin("crown");
        });
        var made = EngineObject.Instantiate(prefab);
        // The callback already uses the skeleton while building, so a second setup could add
        // another pair; two children means one body and one hat.
        Assert.Equal(2, made.transform.childCount);
        Assert.Equal("crown", made.transform.Find("Hat")!.gameObject.GetComponent<SpriteRenderer>()!.sprite?.name);
    }
}
