using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests;

/// <summary>Where a stage's sun or moon sits: never behind a piece of the stage's interface, wide or narrow window.</summary>
public class SkyLayoutTests
{
    public static TheoryData<string, int, int> Shapes()
    {
        var data = new TheoryData<string, int, int>();
        // The tutorial's lessons put their own panels across its sky; the stages have only the stage interface.
        foreach (var record in StageRecords.All.Where(r => r.Stage > 0))
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768) })
                data.Add(record.SceneName, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_sun_or_moon_is_clear_of_every_interface_piece(string scene, int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions { StartScene = scene, Setup = GameContent.Install });
        try
        {
            Screen.width = width;
            Screen.height = height;
            game.RunFrames(2);
            var body = game.FindObject("Celestial")!;
            var sprite = body.GetComponent<SpriteRenderer>()!.sprite!;
            var scale = body.transform.lossyScale;
            var size = sprite.WorldSize * new Vector2(scale.X, scale.Y);
            var corner = new Vector2(body.transform.position.X, body.transform.position.Y) - size * sprite.Pivot;
            var cam = Camera.main!;
            var low = cam.WorldToScreenPoint(new Vector3(corner, 0f));
            var high = cam.WorldToScreenPoint(new Vector3(corner + size, 0f));
            var sky = Rect.MinMaxRect(low.X, low.Y, high.X, high.Y);

            // A search by type finds that exact type: the pictures and the texts.
            var pieces = EngineObject.FindObjectsOfType<Image>().Cast<Graphic>().Concat(EngineObject.FindObjectsOfType<Text>());
            foreach (var graphic in pieces)
            {
                if (!graphic.gameObject.activeInHierarchy || graphic.color.a <= 0f) continue;
                var r = graphic.rectTransform().screenRect;
                // Whole-window layers (dims, flashes) are not pieces.
                if (r.width <= 0f || r.width >= width / 2f) continue;
                bool overlaps = r.xMin < sky.xMax && sky.xMin < r.xMax && r.yMin < sky.yMax && sky.yMin < r.yMax;
                Assert.False(overlaps, $"{graphic.gameObject.name} at {r} covers the sky body at {sky}");
            }
        }
        finally
        {
            Screen.width = 1920;
            Screen.height = 1080;
        }
    }
}
