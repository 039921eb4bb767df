using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// What a flown stage has instead of ground: a field the size of the camera's view, which stays still, between a
/// ceiling and a floor tagged "Ground" (the sky monsters' moves end on them), edges that keep the player in view (and
/// stop its throws at the right) but let the monsters through, and a "Wall" out of view to the left through which the
/// sky monsters leave.
/// The sky scrolls behind in layers of tiles (<see cref="BGFlymap"/>).
/// </summary>
public static class FlownStage
{
    /// <summary>The field's height: the floor's top is y 0, the ceiling's underside this high.</summary>
    public const float FieldHeight = StageScenes.CameraSize * 2f;

    /// <summary>Where the camera stands, over the middle of the field.</summary>
    public static Vector2 CameraAt => new(0f, FieldHeight / 2f);

    const float Thickness = 1f;

    /// <summary>How far below the ceiling the player stops: the HUD's top band covers that strip of the view.</summary>
    public const float HudBand = 1.4f;
    const int SkyOrder = -100;
    const int CelestialOrder = -96;
    /// <summary>A tile's length in units: wider than the widest view, so two of them always cover it.</summary>
    const float TileLength = 20f;

    /// <summary>The open sky's three cloud layers, far to near.</summary>
    static readonly ScrollLayer[] Clouds =
    {
        new("Stage/sky_far", 1.8f, 0.6f),
        new("Stage/sky_mid", 1.1f, 1.6f),
        new("Stage/sky_near", 0.4f, 3.2f),
    };
    /// <summary>The drawing order of the farthest layer; each nearer one draws 10 above.</summary>
    const int FarLayerOrder = -90;

    /// <summary>The ceiling, the floor and the two edges of the field.</summary>
    public static void BuildWorld(Transform world, StageLayout layout)
    {
        float width = layout.HalfWidth * 2f + 8f;
        Solid(world, "SkyFloor", "Ground", GameLayers.Ground, new Vector2(0f, -Thickness / 2f), new Vector2(width, Thickness));
        Solid(world, "SkyCeiling", "Ground", GameLayers.Ground, new Vector2(0f, FieldHeight + Thickness / 2f), new Vector2(width, Thickness));
        // Out of view to the left, beyond a laser's reach from the view's edge, so that no monster in sight meets it
        // with its laser: the sky monsters that reach it are gone.
        float exit = layout.HalfWidth + SkyTemplates.LaserReach + 1.5f;
        Solid(world, "WallLeft", "Wall", GameLayers.Wall, new Vector2(-exit - 1f, FieldHeight / 2f), new Vector2(2f, FieldHeight + 2f));
        // At the view's edges, untagged: the monsters pass them; the player stops there, and its throws at the right.
        Solid(world, "EdgeLeft", "Untagged", GameLayers.Wall, new Vector2(-layout.HalfWidth - 0.5f, FieldHeight / 2f), new Vector2(1f, FieldHeight + 2f));
        Solid(world, "EdgeRight", "Untagged", GameLayers.Wall, new Vector2(layout.HalfWidth + 0.5f, FieldHeight / 2f), new Vector2(1f, FieldHeight + 2f));
        // Under the HUD's top band, so the hearts and the timer never hide the player.
        Solid(world, "EdgeTop", "Untagged", GameLayers.Wall, new Vector2(0f, FieldHeight - HudBand + Thickness / 2f), new Vector2(width, Thickness));
    }

    static void Solid(Transform world, string name, string tag, int layer, Vector2 at, Vector2 size)
    {
        var go = GameObject.Create(name, world, new Vector3(at, 0f));
        go.tag = tag;
        go.layer = layer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.friction = 0f;
    }

    /// <summary>The camera, fixed over the field.</summary>
    public static GameObject PlaceCamera(StageRecord record)
    {
        var cameraObject = GameObject.Create("Main Camera", null, new Vector3(CameraAt, -10f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = StageScenes.CameraSize;
        camera.backgroundColor = record.Look.SkyBands[^1];
        return cameraObject;
    }

    /// <summary>The sky: its bands, the sun or moon, stars at night, and the cloud layers scrolling left, the nearer the faster.</summary>
    public static void BuildBackdrop(StageRecord record)
    {
        var look = record.Look;
        var root = new GameObject("Backdrop").transform;
        var sky = GameObject.Create("Sky", root, new Vector3(CameraAt, 0f)).transform;
        var half = new Vector2(TileLength / 2f, FieldHeight / 2f + 0.5f);
        var bands = look.SkyBands;
        float bandHeight = half.Y * 2f / bands.Length;
        for (int i = 0; i < bands.Length; i++)
        {
            float top = half.Y - i * bandHeight;
            StageBackdrop.Quad(sky, $"SkyBand{i}", new Vector2(0f, top - bandHeight / 2f), new Vector2(half.X * 2f, bandHeight + 0.05f), bands[i], SkyOrder);
            if (i + 1 >= bands.Length || bands[i + 1] == bands[i]) continue;
            // Rows of the next band's colour, thinning upward, soften each step.
            for (int row = 0; row < 3; row++)
                StageBackdrop.Quad(sky, $"SkySeam{i}_{row}", new Vector2(0f, top - bandHeight + 0.1f + row * 0.22f), new Vector2(half.X * 2f, (3 - row) / (float)Sprite.DefaultPixelsPerUnit), bands[i + 1], SkyOrder);
        }
        // The glow sits on the cloud sea's far edge, so it shows above the clouds.
        if (look.HorizonGlow is { } glow)
        {
            StageBackdrop.Quad(sky, "HorizonGlow", new Vector2(0f, -half.Y + 2.9f), new Vector2(half.X * 2f, 1.6f), glow, SkyOrder + 1);
            StageBackdrop.Quad(sky, "HorizonGlowEdge", new Vector2(0f, -half.Y + 3.95f), new Vector2(half.X * 2f, 0.5f), glow.WithAlpha(glow.a * 0.5f), SkyOrder + 1);
        }
        if (look.Night) Stars(sky, half);
        var celestial = GameObject.Create("Celestial", sky, new Vector3(look.CelestialAt, 0f));
        celestial.transform.localScale = new Vector3(look.CelestialScale, look.CelestialScale, 1f);
        var sr = celestial.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Get("Stage/" + look.Celestial);
        sr.sortingOrder = CelestialOrder;

        var tint = look.Night ? Palette.Pale.WithAlpha(0.75f) : Color.white;
        var layers = look.Scroll ?? Clouds;
        for (int i = 0; i < layers.Length; i++)
        {
            var (sheet, y, speed) = layers[i];
            int order = FarLayerOrder + i * 10;
            var name = sheet[(sheet.LastIndexOf('/') + 1)..];
            var a = Tile(root, name + "A", sheet, new Vector2(0f, y), speed, order, tint);
            var b = Tile(root, name + "B", sheet, new Vector2(TileLength, y), speed, order, tint);
            a.target = b.transform;
            b.target = a.transform;
        }
    }

    static BGFlymap Tile(Transform root, string name, string sheet, Vector2 at, float speed, int order, Color tint)
    {
        var go = GameObject.Create(name, root, new Vector3(at, 0f));
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Get(sheet);
        sr.sortingOrder = order;
        sr.color = tint;
        var tile = go.AddComponent<BGFlymap>();
        tile.scrollAmount = TileLength;
        tile.moveSpeed = speed;
        tile.moveDirection = new Vector3(-1f, 0f, 0f);
        return tile;
    }

    static void Stars(Transform sky, Vector2 half)
    {
        var rnd = new Random(3);
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector2((float)(rnd.NextDouble() * 2 - 1) * half.X, (float)(rnd.NextDouble() * 1.4 - 0.3) * half.Y);
            float px = (rnd.Next(3) == 0 ? 2f : 1f) / Sprite.DefaultPixelsPerUnit;
            StageBackdrop.Quad(sky, $"Star{i}", at, new Vector2(px, px), Palette.White.WithAlpha(0.55f + 0.45f * (float)rnd.NextDouble()), CelestialOrder);
        }
    }
}
