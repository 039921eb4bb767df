/*
 * Turns a stage record into a tree of sprite objects in one pass. Build creates the root, each
 * helper hangs its own group under it, and the groups end in Picture for sheet frames or Quad for
 * flat colour. Sky, far silhouettes and clouds go through Layer, which attaches a camera follower,
 * while ground, props, platforms and walls stay at fixed stage positions with y 0 as the ground's
 * top. No state is kept between calls, so a second Build adds a second backdrop. Quad and BossSlab
 * also serve callers that bring their own parent transform.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Draws a walked stage: the sky (bands, sun or moon, clouds, stars), the far silhouettes drifting behind, the near
/// props, the 32×32 ground tiles, the one-way platforms, the end walls and the boss's slab. Pictures only; the
/// colliders are placed by <see cref="StageScenes"/>.
/// </summary>
public static class StageBackdrop
{
    /// <summary>
    /// Back to front, lowest first. The gaps leave room for the in-between orders used below: the
    /// glow takes SkyOrder + 1, the bedrock GroundOrder - 1 and the wall shade WallOrder + 1.
    /// </summary>
    const int SkyOrder = -100;
    const int CelestialOrder = -96;
    const int CloudOrder = -92;
    const int FarOrder = -80;
    const int PropOrder = -40;
    const int WallOrder = -12;
    const int GroundOrder = -10;
    const int PlatformOrder = -9;
    const int SlabOrder = -8;

    /// <summary>Half the sky's width and height around the camera, in units (enough for 21:9).</summary>
    static readonly Vector2 SkyHalf = new(14f, 6.5f);

    static string Sheet(StageLook look, string kind) => $"Stage/{kind}_{look.Place}{(look.Night ? "_night" : "")}";

    /// <summary>
    /// Draws everything (a flown stage has no ground, props or platforms); <paramref name="cameraRest"/> is where the
    /// camera stands when the layers stand as placed.
    /// </summary>
    public static void Build(StageRecord record, Vector2 cameraRest)
    {
        var look = record.Look;
        var layout = record.Layout;
        var root = new GameObject("Backdrop").transform;
        Sky(root, look, cameraRest);
        Far(root, look, layout, cameraRest);
        if (!record.Flown)
        {
            Props(root, look, layout);
            Ground(root, look, layout);
            foreach (var spot in layout.Platforms) Platform(root, look, spot);
        }
        // Runs for flown stages too, so their place also needs a ground sheet, from which the
        // walls take their rocks.
        Walls(root, look, layout);
    }

    /// <summary>A flat-coloured rectangle: the one-pixel sheet scaled to <paramref name="size"/> units.</summary>
    public static SpriteRenderer Quad(Transform parent, string name, Vector2 centre, Vector2 size, Color color, int order)
    {
        var go = GameObject.Create(name, parent, new Vector3(centre, 0f));
        // One pixel spans 1 / DefaultPixelsPerUnit units, so the size in units times that constant
        // gives the scale. Anything parented to the quad would inherit this stretch.
        go.transform.localScale = new Vector3(size.X * Sprite.DefaultPixelsPerUnit, size.Y * Sprite.DefaultPixelsPerUnit, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Get("Stage/px");
        sr.color = color;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Position is relative to the parent. Callers pass a frame's name, which is looked up again in
    /// the library.
    /// </summary>
    static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector2 at, float scale, int order)
    {
        var go = GameObject.Create(name, parent, new Vector3(at, 0f));
        if (scale != 1f) go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Get(sprite);
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// A group that moves with the camera: parallax 1 keeps full pace with it, while 0.75 lets the
    /// group slip by a quarter of the camera's travel.
    /// </summary>
    static Transform Layer(Transform root, string name, float parallax, Vector2 cameraRest)
    {
        var go = GameObject.Create(name, root, Vector3.Zero);
        var follow = go.AddComponent<BackdropFollow>();
        follow.parallax = parallax;
        follow.reference = cameraRest;
        return go.transform;
    }

    static void Sky(Transform root, StageLook look, Vector2 cameraRest)
    {
        var sky = Layer(root, "Sky", 1f, cameraRest);
        // The sky's children are placed around the camera's centre, not around the stage's origin.
        sky.localPosition = new Vector3(cameraRest, 0f);
        var bands = look.SkyBands;
        float bandHeight = SkyHalf.Y * 2f / bands.Length;
        for (int i = 0; i < bands.Length; i++)
        {
            // Bands run from the top down: with 5 bands each is 13 / 5 = 2.6 high, so band 1 has
            // its top at 6.5 - 2.6 = 3.9.
            float top = SkyHalf.Y - i * bandHeight;
            // The extra 0.05 makes neighbouring bands overlap, so that no gap shows between them.
            Quad(sky, $"SkyBand{i}", new Vector2(0f, top - bandHeight / 2f), new Vector2(SkyHalf.X * 2f, bandHeight + 0.05f), bands[i], SkyOrder);
            // A two-pixel row of the next band's colour softens each step.
            if (i + 1 < bands.Length)
                Quad(sky, $"SkySeam{i}", new Vector2(0f, top - bandHeight + 0.12f), new Vector2(SkyHalf.X * 2f, 2f / Sprite.DefaultPixelsPerUnit), bands[i + 1], SkyOrder);
        }
        if (look.HorizonGlow is { } glow)
        {
            // Covers -4.9 to -3.3 below the view's centre; the half-transparent edge continues
            // from -3.3 to -2.8, so move both together.
            Quad(sky, "HorizonGlow", new Vector2(0f, -SkyHalf.Y + 2.4f), new Vector2(SkyHalf.X * 2f, 1.6f), glow, SkyOrder + 1);
            Quad(sky, "HorizonGlowEdge", new Vector2(0f, -SkyHalf.Y + 3.45f), new Vector2(SkyHalf.X * 2f, 0.5f), glow.WithAlpha(glow.a * 0.5f), SkyOrder + 1);
        }
        if (look.Night)
        {
            // The mask keeps the seed non-negative. .NET varies string hashes from process to
            // process, so a place's stars repeat within one run but not across runs.
            var rnd = new Random(look.Place.GetHashCode(StringComparison.Ordinal) & 0x7fffffff);
            var starColour = Palette.White;
            for (int i = 0; i < 46; i++)
            {
                // Heights from 0 to 5.5 keep the stars in the upper half of the view. The draws
                // share one sequence, so adding or reordering one changes the whole pattern.
                var at = new Vector2((float)(rnd.NextDouble() * 2 - 1) * SkyHalf.X, (float)(rnd.NextDouble() * 5.5));
                float px = (rnd.Next(3) == 0 ? 2f : 1f) / Sprite.DefaultPixelsPerUnit;
                Quad(sky, $"Star{i}", at, new Vector2(px, px), starColour.WithAlpha(0.55f + 0.45f * (float)rnd.NextDouble()), CelestialOrder);
            }
        }
        Picture(sky, "Celestial", $"Stage/{look.Celestial}", look.CelestialAt, look.CelestialScale, CelestialOrder);
    }

    static void Far(Transform root, StageLook look, StageLayout layout, Vector2 cameraRest)
    {
        const float parallax = 0.75f;
        const float scale = 2.5f;
        var far = Layer(root, "FarLayer", parallax, cameraRest);
        var frames = SpriteLibrary.GetFrames($"Stage/{look.Far}{(look.Night ? "_night" : "")}");
        var sprite = frames[0];
        float width = sprite.WorldSize.X * scale;
        // The layer travels (1 - parallax) of the camera's range; cover that plus a screen each side.
        float reach = (1f - parallax) * layout.HalfWidth + SkyHalf.X + width;
        int n = 0;
        // The last picture starts less than one width short of reach, so its x is at least the
        // needed edge. The step must be positive for the loop to end.
        for (float x = -reach; x < reach; x += width)
            Picture(far, $"Far{n++}", sprite.name, new Vector2(x, -0.6f), scale, FarOrder);

        // Clouds are optional and must stay last here, since this return skips whatever follows.
        if (look.Clouds is null) return;
        var clouds = Layer(root, "Clouds", 0.9f, cameraRest);
        var cloudFrames = SpriteLibrary.GetFrames($"Stage/{look.Clouds}");
        // Seeded from the length of the place's name, so the layout repeats on every build, and
        // places with equally long names draw the same sequence.
        var rnd = new Random(7 + look.Place.Length);
        // The 0.1 is 1 minus the clouds' parallax of 0.9; change the two together.
        float span = 0.1f * layout.HalfWidth + SkyHalf.X + 4f;
        int count = 0;
        for (float x = -span; x < span; x += 7f + (float)rnd.NextDouble() * 4f)
        {
            var cloud = cloudFrames[count % cloudFrames.Length];
            Picture(clouds, $"Cloud{count++}", cloud.name, new Vector2(x, 7.4f + (float)rnd.NextDouble() * 2.4f), 2f, CloudOrder);
        }
    }

    static void Props(Transform root, StageLook look, StageLayout layout)
    {
        var near = GameObject.Create("NearScenery", root, Vector3.Zero).transform;
        var frames = SpriteLibrary.GetFrames(Sheet(look, "prop"));
        int i = 0;
        foreach (var prop in layout.Props)
        {
            // A frame number outside the sheet falls back to its nearest end instead of throwing.
            var sprite = frames[Math.Clamp(prop.Frame, 0, frames.Length - 1)];
            Picture(near, $"Prop{i++}", sprite.name, new Vector2(prop.X, 0f), prop.Scale * 1.5f, PropOrder);
        }
    }

    static void Ground(Transform root, StageLook look, StageLayout layout)
    {
        var ground = GameObject.Create("GroundTiles", root, Vector3.Zero).transform;
        var tiles = SpriteLibrary.GetFrames(Sheet(look, "ground"));
        // The 3 matches the thickness of the end walls: a half width of 20 gives 23 columns a
        // side, ending where the walls end.
        int columns = (int)MathF.Ceiling(layout.HalfWidth) + 3;
        for (int c = -columns; c < columns; c++)
        {
            float x = c + 0.5f;
            Picture(ground, $"Top{c}", tiles[0].name, new Vector2(x, -0.5f), 1f, GroundOrder);
            // Picks the variant tile in every fourth column (-4, 0, 4). The bit mask, unlike %,
            // gives no negative remainders left of the centre.
            Picture(ground, $"Fill{c}a", tiles[((c * 7) & 3) == 0 ? 2 : 1].name, new Vector2(x, -1.5f), 1f, GroundOrder);
            // Here the variant falls on columns -3, 1, 5, one to the right of the row above, so
            // the two never stack.
            Picture(ground, $"Fill{c}b", tiles[((c * 5) & 3) == 1 ? 2 : 1].name, new Vector2(x, -2.5f), 1f, GroundOrder);
        }
        Quad(ground, "Bedrock", new Vector2(0f, -6f), new Vector2(columns * 2f + 2f, 4f), (look.Night ? Palette.Outline : Palette.Dark), GroundOrder - 1);
    }

    static void Platform(Transform root, StageLook look, PlatformSpot spot)
    {
        var go = GameObject.Create($"PlatformArt{spot.X:0}_{spot.Y:0}", root, new Vector3(spot.X, spot.Y, 0f));
        var pieces = SpriteLibrary.GetFrames(Sheet(look, "platform"));
        // At least two pieces, so that both end caps are drawn.
        int n = Math.Max(2, spot.Pieces);
        // Centres the row on the spot: 3 pieces lie at -1, 0 and 1, and 4 at -1.5 to 1.5.
        float left = -n / 2f + 0.5f;
        for (int i = 0; i < n; i++)
        {
            // Left cap, right cap, then middle; a sheet with fewer than three frames reuses its
            // last one.
            var piece = i == 0 ? pieces[0] : i == n - 1 ? pieces[Math.Min(2, pieces.Length - 1)] : pieces[Math.Min(1, pieces.Length - 1)];
            // The sheet's pivot is the top centre of a piece: its top lies on the platform's top.
            Picture(go.transform, $"Piece{i}", piece.name, new Vector2(left + i, 0f), 1f, PlatformOrder);
        }
    }

    static void Walls(Transform root, StageLook look, StageLayout layout)
    {
        var tiles = SpriteLibrary.GetFrames(Sheet(look, "ground"));
        var shade = (look.Night ? Palette.Outline : Palette.Dark).WithAlpha(0.45f);
        foreach (int side in new[] { -1, 1 })
        {
            var wall = GameObject.Create(side < 0 ? "WallArtLeft" : "WallArtRight", root, Vector3.Zero).transform;
            for (int col = 0; col < 3; col++)
            {
                // Columns are counted outward from the stage's edge, so the right wall mirrors the
                // left.
                float x = side * (layout.HalfWidth + 0.5f + col);
                for (int row = 0; row < 16; row++)
                    Picture(wall, $"Rock{col}_{row}", tiles[(row + col) % 3 == 0 ? 2 : 1].name, new Vector2(x, row + 0.5f), 1f, WallOrder);
            }
            // Sized to cover exactly the 3 columns and 16 rows of rocks; it must follow if either
            // count changes.
            Quad(wall, "Shade", new Vector2(side * (layout.HalfWidth + 1.5f), 8f), new Vector2(3f, 16f), shade, WallOrder + 1);
        }
    }

    /// <summary>The slab over the boss's entrance, as a picture under <paramref name="slab"/>.</summary>
    public static void BossSlab(Transform slab, StageLook look)
        => Picture(slab, "SlabArt", look.Night ? "Stage/bossgate_night" : "Stage/bossgate", Vector2.Zero, 1f, SlabOrder);
}
