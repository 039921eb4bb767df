/*
 * Tests the following camera: its offset, easing, limits, shake and start on a player. The
 * constructor puts a camera at the origin with z -10 and a target at the origin, so the position
 * after a frame shows directly what the camera added. Each test sets the easing share first, where
 * 1 jumps to the goal in one frame and 0 switches following off.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists before the first
    /// object is made in it.
    /// </summary>
    readonly HeadlessGame game = new();
    readonly MobileCameraAdjust follow;
    readonly GameObject target;

    public CameraTests()
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        follow = cam.AddComponent<MobileCameraAdjust>();
        // The limits are wide enough not to interfere; the test of the limits narrows them itself.
        follow.minPosition = new Vector2(-100f, -100f);
        follow.maxPosition = new Vector2(100f, 100f);
        target = new GameObject("Target");
        follow.target = target.transform;
    }

    public void Dispose()
    {
        game.Dispose();
        // The screen size is static, so it is put back to 16:9 for whichever test runs next.
        Screen.width = 1920;
        Screen.height = 1080;
    }

    Vector3 CameraAt => follow.transform.position;

    /// <summary>
    /// The offset (1, 10) is scaled by the screen's shape relative to 16:9. A 1600 by 1200 screen
    /// has ratio 1.333, and 1.333 / 1.778 is 0.75, giving (0.75, 7.5). At 1280 by 720 the shape is
    /// unchanged, and so is the offset.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 10f)]
    [InlineData(1600, 1200, 0.75f, 7.5f)]
    [InlineData(1280, 720, 1f, 10f)]
    public void The_camera_heads_for_the_offset_scaled_by_the_screen_shape(int w, int h, float x, float y)
    {
        Screen.width = w;
        Screen.height = h;
        follow.smoothSpeed = 1f;
        game.RunFrames(2);
        Assert.Equal(x, CameraAt.X, 4);
        Assert.Equal(y, CameraAt.Y, 4);
        Assert.Equal(-10f, CameraAt.Z);
    }

    [Fact]
    public void Easing_covers_its_share_of_the_distance_each_frame()
    {
        follow.smoothSpeed = 0.25f;
        game.RunFrame();
        game.RunFrame();
        // Each frame leaves 0.75 of the distance, so two leave 0.5625 and cover 0.4375 of it.
        Assert.Equal(1f * (1f - 0.75f * 0.75f), CameraAt.X, 4);
        Assert.Equal(10f * (1f - 0.75f * 0.75f), CameraAt.Y, 4);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1920, 0)]
    [InlineData(0, 1080)]
    public void A_screen_without_size_leaves_the_camera_where_it_is(int w, int h)
    {
        Screen.width = w;
        Screen.height = h;
        // With full easing any computed goal would show at once, so a camera that has not moved
        // proves the frame was skipped.
        follow.smoothSpeed = 1f;
        game.RunFrames(3);
        Assert.Equal(new Vector3(0f, 0f, -10f), CameraAt);
    }

    [Fact]
    public void A_missing_or_removed_target_leaves_the_camera_where_it_is()
    {
        follow.smoothSpeed = 1f;
        // A destroyed target and a null one are separate cases: after Destroy the field still
        // holds a reference, but to an object that is gone.
        EngineObject.Destroy(target);
        game.RunFrames(3);
        Assert.Equal(new Vector3(0f, 0f, -10f), CameraAt);
        follow.target = null;
        game.RunFrame();
        Assert.Equal(new Vector3(0f, 0f, -10f), CameraAt);
    }

    [Fact]
    public void The_point_is_held_inside_the_rectangle_each_axis_by_itself()
    {
        follow.smoothSpeed = 1f;
        follow.minPosition = new Vector2(-5f, 0f);
        follow.maxPosition = new Vector2(5f, 4f);
        // With the offset the goal is (21, 7), held to (5, 4). The second target gives (-19, -10),
        // held to (-5, 0).
        target.transform.position = new Vector3(20f, -3f, 0f);
        game.RunFrame();
        Assert.Equal(new Vector2(5f, 4f), new Vector2(CameraAt.X, CameraAt.Y));
        target.transform.position = new Vector3(-20f, -20f, 0f);
        game.RunFrame();
        Assert.Equal(new Vector2(-5f, 0f), new Vector2(CameraAt.X, CameraAt.Y));
    }

    [Fact]
    public void A_shake_ignores_a_second_request_and_ends_where_it_began()
    {
        // Following is off, so any movement comes from the shake alone.
        follow.smoothSpeed = 0f;
        follow.ShakeCamera(0.1f, 0.1f);
        Assert.True(follow.isShaking);
        game.RunFrame();
        // This request is far larger in both values. Had it been accepted, the camera could leave
        // the 0.2 range and would still be shaking after the loop.
        follow.ShakeCamera(5f, 3f);
        var moved = false;
        for (int i = 0; i < 8; i++)
        {
            game.RunFrame();
            var p = CameraAt;
            Assert.InRange(p.X, -0.2f, 0.2f);
            Assert.InRange(p.Y, -0.2f, 0.2f);
            moved |= p.X != 0f || p.Y != 0f;
        }
        Assert.True(moved);
        Assert.False(follow.isShaking);
        Assert.Equal(new Vector3(0f, 0f, -10f), CameraAt);
    }

    [Fact]
    public void Attaching_to_a_player_starts_the_camera_on_it()
    {
        var player = new GameObject("Player");
        player.transform.position = new Vector3(4f, 1f, 0f);
        PlayerTemplate.AttachCamera(follow.gameObject, player, new Vector2(-10f, -10f), new Vector2(10f, 10f));
        // No frame has run since attaching, so the camera must have been placed at once and not
        // eased there.
        Assert.Equal(4f + PlayerTemplate.CameraOffset.X, CameraAt.X, 4);
        Assert.Equal(1f + PlayerTemplate.CameraOffset.Y, CameraAt.Y, 4);
        Assert.Same(follow, follow.GetComponent<MobileCameraAdjust>());
    }
}
