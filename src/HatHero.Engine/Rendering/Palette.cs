namespace HatHero.Engine;

/// <summary>
/// The one palette of the whole game, every picture, panel and text taking its colours from here. Named by what each
/// colour looks like; sprite sheets carry their own copies as pixel-map headers.
/// </summary>
public static class Palette
{
    public static readonly Color Outline = Color.Hex("1a1c2c");

    public static readonly Color Navy = Color.Hex("29366f");
    public static readonly Color Blue = Color.Hex("3b5dc9");
    public static readonly Color Dark = Color.Hex("333c57");

    public static readonly Color White = Color.Hex("f4f4f4");
    public static readonly Color Pale = Color.Hex("94b0c2");
    public static readonly Color Slate = Color.Hex("566c86");

    public static readonly Color Red = Color.Hex("b13e53");
    public static readonly Color Warm = Color.Hex("ef7d57");
    public static readonly Color Gold = Color.Hex("ffcd75");

    public static readonly Color Green = Color.Hex("38b764");
    public static readonly Color LightGreen = Color.Hex("a7f070");
    public static readonly Color Teal = Color.Hex("257179");

    public static readonly Color Sky = Color.Hex("41a6f6");
    public static readonly Color Cyan = Color.Hex("73eff7");

    public static readonly Color Purple = Color.Hex("5d275d");
}
