using HatHero.Engine;

namespace HatHero.Bench;

/// <summary>What the physics world of a benchmark run looks like, and what its steps did during the measured stretch.</summary>
internal static class BenchPhysics
{
    public static Func<string> Begin(GameLoop loop)
    {
        var physics = (PhysicsWorld)loop.Physics!;
        long teleports = physics.Teleports, rebuilds = physics.Rebuilds;
        int steps = physics.StepIndex;
        return () => PhysicsShape(physics, teleports, rebuilds, steps);
    }

    /// <summary>The world at the end of the run, and per step the teleports and fixture rebuilds during it.</summary>
    static string PhysicsShape(PhysicsWorld physics, long teleports, long rebuilds, int steps)
    {
        var w = physics.world;
        int bodies = 0, awake = 0, fixtures = 0, contacts = 0, touching = 0;
        foreach (var b in w.BodyList)
        {
            if (!b.Enabled) continue;
            bodies++;
            if (b.Awake && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) awake++;
            fixtures += b.FixtureList.Count;
        }
        var head = w.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            contacts++;
            if (c.IsTouching) touching++;
        }
        double per = Math.Max(1, physics.StepIndex - steps);
        return $"{bodies} bodies ({awake} moving and awake), {fixtures} fixtures, {contacts} contacts ({touching} touching); " +
            $"a step: {(physics.Teleports - teleports) / per:0.00} teleports, {(physics.Rebuilds - rebuilds) / per:0.00} fixture rebuilds";
    }

}
