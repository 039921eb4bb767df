namespace HatHero.Engine;

public enum ImageType
{
    /// <summary>The whole sprite or colour over the rect.</summary>
    Simple,
    /// <summary>Only <see cref="Image.fillAmount"/> of it, cut by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>Origin 0 fills from the left, 1 from the right.</summary>
    Horizontal,
    /// <summary>Origin 0 fills from the bottom, 1 from the top.</summary>
    Vertical,
    /// <summary>A pie from origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
