namespace HatHero.Engine;

/// <summary>Fades, disables and lets the pointer through a whole subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    float alphaValue = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0..1.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>When false, widgets below read as not interactable.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Product of the group alphas on this object and above it.</summary>
    internal static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (var n = t; n is not null; n = n.parent)
            if (n.gameObject.GetComponent<CanvasGroup>() is { } g) a *= g.alphaValue;
        return a;
    }

    /// <summary>No group on this object or above it disables interaction.</summary>
    internal static bool InteractableAt(Transform t)
    {
        for (var n = t; n is not null; n = n.parent)
            if (n.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }
}
