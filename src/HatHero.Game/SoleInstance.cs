using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// How the one-of-a-kind components keep their instance. The services that outlive scene loads: the first copy becomes
/// the instance and is kept across loads, a later copy removes its own object. The helpers found on demand: the one in
/// use, else the first in the scene, else a new one. Either way only the copy held clears the instance when it goes.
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

    /// <summary>The instance while it lives, else the first in the scene, else one on a new object of that name.</summary>
    public static T FoundOrMade<T>(ref T? instance, string objectName) where T : Behaviour, new()
    {
        if (instance.IsAlive()) return instance;
        instance = EngineObject.FindObjectOfType<T>() ?? new GameObject(objectName).AddComponent<T>();
        return instance;
    }

    /// <summary>True when <paramref name="self"/> was the instance, which is now cleared.</summary>
    public static bool Release<T>(ref T? instance, T self) where T : class
    {
        if (!ReferenceEquals(instance, self)) return false;
        instance = null;
        return true;
    }
}
