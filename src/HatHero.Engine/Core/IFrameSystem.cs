namespace HatHero.Engine;

/// <summary>The fixed-step physics world the loop drives.</summary>
public interface IPhysicsSystem
{
    /// <summary>Advances the world by one fixed step.</summary>
    void Step(float dt);

    /// <summary>Delivers the contact events of the last step, with the world unlocked.</summary>
    void DispatchContacts();
}

/// <summary>An engine service with a slot in the frame (UI pointer events, input latching, audio).</summary>
public interface IFrameSystem
{
    /// <summary>Before the per-frame hooks (UI pointer events are delivered here).</summary>
    void BeforeUpdate() { }

    /// <summary>After the late hooks and the end-of-frame destruction.</summary>
    void EndOfFrame() { }
}
