namespace HatHero.Game;

/// <summary>Which upgrade cost table a hat follows.</summary>
internal enum UpgradeGroup { None, A, B, C, D, E }

/// <summary>One hat: name, damage before upgrades, hit points, move speed, upgrade costs, store price, skeleton skin.</summary>
internal readonly record struct HeadItemRow(string Name, int DamageBase, int HitPoints, float MoveSpeed, UpgradeGroup Group, int Price, string SkinName);

/// <summary>One hand attack item: throw impulse, lifetime of a shot, damage, seconds between shots, store price.</summary>
internal readonly record struct AtkItemRow(string Name, float Speed, float Range, int Damage, float Delay, int Price);

/// <summary>One skill: duration, stored charges, damage bonus, player layer while it runs, free movement, store price.</summary>
internal readonly record struct SkillRow(string Name, float Time, int Uses, int Damage, int Layer, bool Move, int Price);
