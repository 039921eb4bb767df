using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The one-live-copy rule of the services that outlive scene loads: the first copy becomes the instance and is kept
/// across loads, a later copy removes its own object, and only the copy held clears the instance when it goes.
/// </summary>
internal static class SoleInstance
{
    /// <summary>True when <paramref name="self"/> became the instance; false when another holds it and this copy went.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance != null)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>True when <paramref name="self"/> was the instance, which is now cleared.</summary>
    public static bool Release<T>(ref T? instance, T self) where T : class
    {
        if (!ReferenceEquals(instance, self)) return false;
        instance = null;
        return true;
    }
}
