namespace HatHero.Engine;

public enum RenderMode
{
    /// <summary>Drawn over everything at the reference resolution, scaled to the window with letterboxing.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world by its transform (health bars, damage numbers).</summary>
    WorldSpace,
}
