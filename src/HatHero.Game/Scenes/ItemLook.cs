/*
 * Turns catalogue names and rows into the texts and pictures shown to the player. The texts come
 * from fixed tables or are assembled from a row's figures, with fractional values passing through
 * one number format so they read alike. Sprites are fetched by paths built from the item's name,
 * and Picture turns a sprite into a sized image. Nothing here changes after start-up, so the
 * methods can be called in any order.
 */
using System.Globalization;
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// How the equipment pages and the store show an item: its display name, its picture (fitted into a box at a whole
/// pixel scale), its statistics line and, in the store, its description.
/// </summary>
internal static class ItemLook
{
    /// <summary>
    /// Keys are the items' internal names and are compared by exact case: "Cup" is found, "cup" is
    /// not. Unusual spellings such as "typAPuple" must stay as they are, since they also identify
    /// the skills elsewhere.
    /// </summary>
    static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["ballcap"] = "Ball cap", ["hood"] = "Hood", ["pot"] = "Pot", ["thief"] = "Bandana", ["stage1"] = "Star helm",
        ["beanie"] = "Beanie", ["Cup"] = "Teacup", ["univers"] = "Grad cap", ["baseball"] = "Batting helmet",
        ["safety"] = "Hard hat", ["chicken"] = "Chicken", ["skull"] = "Skull", ["paperbag"] = "Paper bag",
        ["banana"] = "Banana peel", ["bucket"] = "Bucket", ["carrot"] = "Carrot", ["mushroom"] = "Toadstool",
        ["pumpkin"] = "Pumpkin", ["cowboy"] = "Cowboy hat", ["flyhat"] = "Aviator cap", ["pig"] = "Pig", ["cow"] = "Cow",
        ["octopus"] = "Octopus", ["viking"] = "Viking helm",
        ["NomalAtk"] = "Pebble", ["FireAtk"] = "Fireball", ["WaterAtk"] = "Water drop", ["ThunderAtk"] = "Lightning",
        ["BlueAtk"] = "Blue star", ["GreenAtk"] = "Leaf",
        ["typANomal"] = "Power aura", ["typABlue"] = "Blue aura", ["typARed"] = "Red aura", ["typAPuple"] = "Purple aura",
        ["typBNomal"] = "Shield", ["typBYellow"] = "Gold shield", ["typBBlue"] = "Blue shield",
        ["typCNomal"] = "Shock ring", ["typCThunder"] = "Thunder ring",
    };

    /// <summary>What a hat or a hand item is like, for the store's descriptions.</summary>
    static readonly Dictionary<string, string> Blurbs = new(StringComparer.Ordinal)
    {
        ["beanie"] = "A warm knit beanie with a pompom.", ["bucket"] = "A tin bucket. Clanks, but holds.",
        ["baseball"] = "A batting helmet with an ear guard.", ["cowboy"] = "Wide brim, quick draw.",
        ["mushroom"] = "A red toadstool cap. Hits hard.", ["safety"] = "A hard hat for hard fights.",
        ["banana"] = "Slippery and very fast.", ["chicken"] = "Brave, for a chicken.",
        ["univers"] = "A graduation cap with a gold tassel.", ["carrot"] = "Crunchy and tough.",
        ["pig"] = "Oink.", ["cow"] = "Moo. A little quicker than it looks.", ["octopus"] = "Eight arms of grip.",
        ["viking"] = "Horns up!",
        ["FireAtk"] = "Throws fireballs: fast and hot, a little slow to repeat.",
        ["WaterAtk"] = "Throws water drops: the heaviest hit of the cheap throws.",
        ["ThunderAtk"] = "Throws lightning: fast, strong and quick to repeat.",
        ["BlueAtk"] = "Throws blue stars.", ["GreenAtk"] = "Throws spinning leaves.",
    };

    /// <summary>
    /// An item without an entry shows its internal name, so a new catalogue row still gets a
    /// visible label.
    /// </summary>
    public static string Name(string item) => Names.TryGetValue(item, out var n) ? n : item;

    /// <summary>The three kinds of skill by type letter, as the equipment page and the stage's picker name them.</summary>
    public static readonly (char Type, string Name)[] SkillKinds = { ('A', "Aura"), ('B', "Shield"), ('C', "Ring") };

    /// <summary>
    /// Items without an entry, such as "ballcap", give an empty text instead of failing.
    /// </summary>
    public static string Blurb(string item) => Blurbs.TryGetValue(item, out var b) ? b : "";

    /// <summary>
    /// The item's name is part of the path: "pig" loads "Player/Hats/pig/0". Renaming a hat
    /// therefore means renaming its sprites too.
    /// </summary>
    public static Sprite HatPicture(string hat) => SpriteLibrary.Get($"Player/Hats/{hat}/0");

    public static Sprite ThrowPicture(string item) => SpriteLibrary.Get($"Player/Throws/{item}/0");

    public static Sprite SkillPicture(string skill) => SkillHud.Icon(skill);

    /// <summary>
    /// At most two decimals, without trailing zeros: 2 gives "2", 0.5 gives "0.5" and 1.256 gives
    /// "1.26". The invariant culture keeps the decimal point on systems that use a comma.
    /// </summary>
    static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public static string Seconds(float v) => Num(v) + " s";

    public static string HatStats(HeadItemRow row) => $"Attack {row.DamageBase}  Health {row.HitPoints}  Speed {Num(row.MoveSpeed)}";

    public static string ThrowStats(AtkItemRow row) => $"Attack {row.Damage}  Speed {Num(row.Speed)}  Delay {Num(row.Delay)}s";

    /// <summary>
    /// An 'A' skill with time 5, 3 uses and damage 2 reads "5 s  3x  +2 attack".
    /// </summary>
    public static string SkillStats(SkillRow row)
    {
        // The last case takes 'C' and also any letter without a case of its own. Damage is printed
        // just for 'A', so changing it on another type does not alter this line.
        string effect = PlayerSkills.TypeOf(row.Name) switch
        {
            'A' => $"+{row.Damage} attack",
            'B' => "no damage taken",
            _ => "hurts all around",
        };
        return $"{Num(row.Time)} s  {row.Uses}x  {effect}";
    }

    /// <summary>What a skill does, for the store.</summary>
    public static string SkillBlurb(SkillRow row) => PlayerSkills.TypeOf(row.Name) switch
    {
        'A' => $"An aura that adds {row.Damage} to every hit for {Num(row.Time)} s. Stores {row.Uses} charges.",
        'B' => $"A shield: no damage for {Num(row.Time)} s. Stores {row.Uses} charges.",
        _ => $"A ring that hurts everything it touches for {Num(row.Time)} s. Stores {row.Uses} charges.",
    };

    /// <summary>An image of <paramref name="sprite"/> at the largest whole scale fitting <paramref name="box"/>, centred there.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 at, float box, Color? tint = null)
    {
        // Whole scales keep the sprite's pixels equally large. A 16 by 24 sprite in a box of 64
        // gives 64 / 24 = 2.67, floored to 2, so it is drawn at 32 by 48. A sprite larger than the
        // box would floor to 0; the minimum of 1 draws it at its own size, past the box.
        float scale = MathF.Max(1f, MathF.Floor(box / Math.Max(sprite.Width, sprite.Height)));
        var img = UiKit.Image(parent, name, anchor: anchor, position: at, size: new Vector2(sprite.Width * scale, sprite.Height * scale), color: tint ?? Color.white, sprite: sprite);
        // Makes the given position the picture's centre, so sprites of different sizes stacked on
        // one point line up. The slots rely on this to lay the button's picture exactly over the
        // locked one.
        img.rectTransform().pivot = UiKit.Center;
        return img;
    }
}
