namespace HatHero.Engine;

/// <summary>Layer names and masks of the current game's physics world.</summary>
public static class LayerMask
{
    /// <summary>The layer named <paramref name="layerName"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName) => PhysicsWorld.Current.Layers.LayerOf(layerName);

    /// <summary>The name of the layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => PhysicsWorld.Current.Layers.NameOf(layer);

    /// <summary>A mask with the bit of every named layer set; unknown names add nothing (and are logged once).</summary>
    public static int GetMask(params string[] layerNames)
    {
        var layers = PhysicsWorld.Current.Layers;
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = layers.LayerOf(name);
            if (layer >= 0) mask |= 1 << layer;
            else layers.WarnUnknown(name);
        }
        return mask;
    }
}
