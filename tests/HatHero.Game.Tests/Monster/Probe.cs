using HatHero.Engine;

namespace HatHero.Game.Tests.Monster;

/// <summary>Records which lifecycle hooks have run on its object.</summary>
internal sealed class Probe : Behaviour
{
    public bool Awoken, Enabled, Started;

    protected override void Awake() => Awoken = true;
    protected override void OnEnable() => Enabled = true;
    protected override void Start() => Started = true;

    public static Prefab Template(string name, bool inactive = false) => new(name, go =>
    {
        go.AddComponent<Probe>();
        if (inactive) go.SetActive(false);
    });
}

/// <summary>A generator whose integer draws come from a script (then fall back to the lower bound).</summary>
internal sealed class ScriptedRandom : Random
{
    readonly Queue<int> next;

    public ScriptedRandom(params int[] draws) => next = new Queue<int>(draws);

    public override int Next(int minValue, int maxValue) => next.Count > 0 ? next.Dequeue() : minValue;
}
