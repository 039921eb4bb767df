namespace HatHero.Engine;

/// <summary>
/// The 32 layer names and the 32x32 collision matrix of one physics world. Row i of the matrix holds, as bits, the
/// layers that layer i collides with; the rows are kept symmetric.
/// </summary>
internal sealed class LayerSettings
{
    public const int Count = 32;

    readonly string[] names = new string[Count];
    readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    readonly uint[] collides = new uint[Count];
    readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public LayerSettings()
    {
        Array.Fill(names, "");
        Array.Fill(collides, uint.MaxValue);
        SetName(0, "Default");
        SetName(3, "Player");
        SetName(7, "Monster");
        SetName(8, "MonsterFly");
        SetName(9, "PlayerInvincible");
        SetName(10, "Ground");
        SetName(11, "Wall");
        SetName(23, "Coin");
        SetName(31, "MonsterDead");
    }

    public static bool InRange(int layer) => (uint)layer < Count;

    public string NameOf(int layer) => InRange(layer) ? names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public int LayerOf(string? name) => name is not null && byName.TryGetValue(name, out var layer) ? layer : -1;

    /// <summary>Names a layer; an empty name clears it. A name belongs to one layer only, so it moves.</summary>
    public void SetName(int layer, string? name)
    {
        if (!InRange(layer)) { Log.Error($"Layer {layer} out of range; its name stays unset"); return; }
        name ??= "";
        var old = names[layer];
        if (old.Length > 0) byName.Remove(old);
        if (name.Length > 0 && byName.TryGetValue(name, out var other))
        {
            Log.Warn($"Layer name '{name}' moves from layer {other} to layer {layer}");
            names[other] = "";
        }
        names[layer] = name;
        if (name.Length > 0) byName[name] = layer;
    }

    /// <summary>Logs an unknown layer name the first time it is asked for.</summary>
    public void WarnUnknown(string? name)
    {
        if (warned.Add(name ?? "")) Log.Warn($"No layer is named '{name}'");
    }

    public bool Ignores(int a, int b) => (collides[a] & (1u << b)) == 0;

    public void SetIgnore(int a, int b, bool ignore)
    {
        if (ignore)
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        else
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a raw 32-bit mask.</summary>
    public uint CollidesWith(int layer) => collides[layer];
}
