using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests;

/// <summary>On every walked stage the camera keeps the ground lane and its monsters in view, even over the highest platform.</summary>
public class StageCameraFramingTests
{
    public static TheoryData<string> WalkedStages()
    {
        var data = new TheoryData<string>();
        foreach (var r in StageRecords.All)
            if (!r.Flown) data.Add(r.SceneName);
        return data;
    }

    /// <summary>The ground lane: a band of ground tiles under the walkable top (y 0) and the monsters standing on it.</summary>
    const float LaneBottom = -1f;
    const float LaneTop = 1.5f;
    /// <summary>The player's height, feet to the top of the cap.</summary>
    const float PlayerHeight = 0.94f;

    [Theory]
    [MemberData(nameof(WalkedStages))]
    public void Standing_and_jumping_on_the_highest_platform_keeps_the_lane_and_the_player_in_view(string scene)
    {
        using var game = StageTestScenes.Game(scene);
        game.RunFrame();
        // The tutorial has no waves (and no stage run manager) to stop.
        GameManager.gm?.StopSpawning();
        var record = StageRecords.Find(scene)!;
        var top = record.Layout.Platforms.MaxBy(p => p.Y);
        var player = GameObject.FindWithTag("Player")!;
        var camera = Camera.main!;

        // On the ground first: the camera rests with the lane in view.
        game.RunSeconds(2f);
        AssertFramed(camera, player, "on the ground");

        player.transform.position = new Vector3(top.X, top.Y + 0.05f, 0f);
        player.GetComponent<Rigidbody2D>()!.velocity = Vector2.Zero;
        game.RunSeconds(3f);
        Assert.True(player.transform.position.Y > top.Y - 0.2f, $"the player stands on the platform at {top.Y}");
        AssertFramed(camera, player, "standing on the highest platform");

        game.Tap("Jump");
        float highest = 0f;
        for (int i = 0; i < 90; i++)
        {
            game.RunFrame();
            highest = Math.Max(highest, player.transform.position.Y);
            AssertFramed(camera, player, $"jumping, frame {i}");
        }
        Assert.True(highest > top.Y + 2f, $"the jump rose to {highest}");
    }

    static void AssertFramed(Camera camera, GameObject player, string when)
    {
        float centre = camera.transform.position.Y;
        float bottom = centre - camera.orthographicSize, viewTop = centre + camera.orthographicSize;
        Assert.True(bottom <= LaneBottom, $"{when}: the view's bottom {bottom} cuts the ground lane");
        Assert.True(viewTop >= LaneTop, $"{when}: the view's top {viewTop} is under the lane");
        Assert.Equal(StageCamera.ViewHeight, viewTop - bottom, 3);
        float feet = player.transform.position.Y;
        Assert.True(feet >= bottom && feet + PlayerHeight <= viewTop, $"{when}: the player at {feet} is out of the view {bottom}..{viewTop}");
    }
}
