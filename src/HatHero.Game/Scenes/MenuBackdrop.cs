using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The main menu's meadow behind the interface: a morning sky in bands with the sun and clouds, far hills, a tree
/// and bushes, and the ground the character walks on. Pictures only; the ground and walls are placed by
/// <see cref="MenuScenes"/>. Wide and tall enough for every window shape.
/// </summary>
public static class MenuBackdrop
{
    const int SkyOrder = -100;
    const int CloudOrder = -92;
    const int FarOrder = -80;
    const int PropOrder = -40;
    const int GroundOrder = -10;

    static readonly Color[] SkyBands = { Palette.Sky, Palette.Sky, Palette.Cyan, Palette.Cyan };
    const float HalfWidth = 12f;

    public static void Build()
    {
        var root = new GameObject("MenuBackdrop").transform;
        float ground = MenuScenes.GroundY;

        // Sky from the top of the tallest view down to the hills.
        float top = 8f, bottom = ground + 1f;
        float band = (top - bottom) / SkyBands.Length;
        for (int i = 0; i < SkyBands.Length; i++)
            StageBackdrop.Quad(root, "SkyBand" + i, new Vector2(0f, top - band * (i + 0.5f)), new Vector2(HalfWidth * 2f, band + 0.05f), SkyBands[i], SkyOrder);
        Picture(root, "Sun", "Stage/sun/0", new Vector2(-0.9f, 2.1f), 1.5f, SkyOrder + 2);
        var clouds = SpriteLibrary.GetFrames("Stage/cloud");
        var at = new[] { new Vector2(-6.5f, 2.2f), new Vector2(-1.2f, 2.4f), new Vector2(3.4f, 1.8f), new Vector2(7.5f, 2.6f) };
        for (int i = 0; i < at.Length; i++)
            Picture(root, "Cloud" + i, clouds[i % clouds.Length].name, at[i], 1.5f, CloudOrder);

        var far = SpriteLibrary.GetFrames("Stage/far_hills")[0];
        float width = far.WorldSize.X * 1.5f;
        int n = 0;
        for (float x = -HalfWidth; x < HalfWidth; x += width)
            Picture(root, "Far" + n++, far.name, new Vector2(x, ground - 0.1f), 1.5f, FarOrder);

        var props = SpriteLibrary.GetFrames("Stage/prop_hills");
        var spots = new (float x, int frame, float scale)[] { (-4.6f, 3, 1.3f), (-3.2f, 0, 1f), (-1.6f, 1, 1f), (1.9f, 2, 1f), (3.4f, 0, 1.1f), (4.8f, 3, 1.2f), (-8f, 3, 1.2f), (8.2f, 1, 1f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, frame, scale) = spots[i];
            Picture(root, "Prop" + i, props[Math.Min(frame, props.Length - 1)].name, new Vector2(x, ground), scale, PropOrder);
        }

        var tiles = SpriteLibrary.GetFrames("Stage/ground_hills");
        for (int c = -(int)HalfWidth; c < HalfWidth; c++)
        {
            float x = c + 0.5f;
            Picture(root, $"Top{c}", tiles[0].name, new Vector2(x, ground - 0.5f), 1f, GroundOrder);
            for (int row = 1; row < 5; row++)
                Picture(root, $"Fill{c}_{row}", tiles[((c * 7 + row * 3) & 3) == 0 ? 2 : 1].name, new Vector2(x, ground - 0.5f - row), 1f, GroundOrder);
        }
        StageBackdrop.Quad(root, "Bedrock", new Vector2(0f, ground - 8f), new Vector2(HalfWidth * 2f, 6f), Palette.Dark, GroundOrder - 1);
    }

    static void Picture(Transform parent, string name, string sprite, Vector2 at, float scale, int order)
    {
        var go = GameObject.Create(name, parent, new Vector3(at, 0f));
        if (scale != 1f) go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Get(sprite);
        sr.sortingOrder = order;
    }
}
