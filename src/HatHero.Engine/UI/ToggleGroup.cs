/*
 * Tracks the toggles that join through Toggle.group and switches the others off when one turns on;
 * it turns none on itself.
 */
namespace HatHero.Engine;

/// <summary>Toggles of which at most one is on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>
    /// When this is false and allowSwitchOff is off, Toggle.Set refuses to switch the toggle off.
    /// </summary>
    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var t in toggles)
            if (!ReferenceEquals(t, except) && t.IsAlive() && t.isOn) return true;
        return false;
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.IsAlive() && t.isOn) return true;
        return false;
    }

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        // Indexed because listeners run by SwitchOffByGroup may add or remove toggles, which would
        // make a foreach throw.
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (!ReferenceEquals(t, keep) && t.IsAlive()) t.SwitchOffByGroup(notify);
        }
    }
}
