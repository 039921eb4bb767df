using System.Linq.Expressions;
using System.Reflection;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The run managers' reach into the optional ads service (<c>ADmobManager</c>). The service is found by type at each
/// use and may be missing from a build or a scene; its members are bound once, by name, into compiled delegates,
/// so a frame pays no reflection. Members the service lacks read as false and do nothing.
/// </summary>
public static class AdsLink
{
    const string ServiceTypeName = "HatHero.Game.ADmobManager";

    static bool resolved;
    static Func<Component?>? find;
    static Func<Component, bool>? ready;
    static Func<Component, bool>? ready2;
    static Func<Component, bool>? showing;
    static Action<Component>? showReSpawnRewardAd;
    static Action<Component>? showPowerRewardAd;
    static Action<Component>? showPowerRewardAd2;

    /// <summary>The ads service of the scene, or null.</summary>
    public static Component? Find()
    {
        if (!resolved) Bind(typeof(AdsLink).Assembly.GetType(ServiceTypeName));
        return find?.Invoke();
    }

    /// <summary>A rewarded ad is loaded and not yet used.</summary>
    public static bool ADready(Component ads) => ready?.Invoke(ads) ?? false;

    /// <summary>An interstitial ad is loaded and not yet used.</summary>
    public static bool ADready2(Component ads) => ready2?.Invoke(ads) ?? false;

    /// <summary>A full-screen ad is on screen (the service's <c>isShowingAd</c>; false when it has none).</summary>
    public static bool IsShowingAd(Component ads) => showing?.Invoke(ads) ?? false;

    public static void ShowReSpawnRewardAd(Component ads) => showReSpawnRewardAd?.Invoke(ads);

    public static void ShowPowerRewardAd(Component ads) => showPowerRewardAd?.Invoke(ads);

    public static void ShowPowerRewardAd_2(Component ads) => showPowerRewardAd2?.Invoke(ads);

    /// <summary>Binds to a service type (tests bind a stand-in); null means the build has no ads service.</summary>
    internal static void Bind(Type? serviceType)
    {
        resolved = true;
        find = null;
        ready = ready2 = showing = null;
        showReSpawnRewardAd = showPowerRewardAd = showPowerRewardAd2 = null;
        if (serviceType is null) return;
        if (!typeof(Component).IsAssignableFrom(serviceType))
        {
            Log.Error($"{serviceType.Name} is no component; ads stay off");
            return;
        }
        var findOfType = typeof(EngineObject).GetMethod(nameof(EngineObject.FindObjectOfType))!.MakeGenericMethod(serviceType);
        find = (Func<Component?>)Delegate.CreateDelegate(typeof(Func<Component?>), findOfType);
        ready = Reader(serviceType, "ADready", required: true);
        ready2 = Reader(serviceType, "ADready2", required: true);
        showing = Reader(serviceType, "isShowingAd", required: false);
        showReSpawnRewardAd = Caller(serviceType, "ShowReSpawnRewardAd");
        showPowerRewardAd = Caller(serviceType, "ShowPowerRewardAd");
        showPowerRewardAd2 = Caller(serviceType, "ShowPowerRewardAd_2");
    }

    /// <summary>Forgets the binding; the next use looks the service type up again (tests).</summary>
    internal static void Reset()
    {
        Bind(null);
        resolved = false;
    }

    static Func<Component, bool>? Reader(Type type, string member, bool required)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var arg = Expression.Parameter(typeof(Component), "ads");
        var cast = Expression.Convert(arg, type);
        Expression? read = null;
        if (type.GetField(member, flags) is { } f && f.FieldType == typeof(bool)) read = Expression.Field(cast, f);
        else if (type.GetProperty(member, flags) is { CanRead: true } p && p.PropertyType == typeof(bool)) read = Expression.Property(cast, p);
        if (read is null)
        {
            if (required) Log.Warn($"{type.Name} has no bool {member}; it reads as false");
            return null;
        }
        return Expression.Lambda<Func<Component, bool>>(read, arg).Compile();
    }

    static Action<Component>? Caller(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (info is null)
        {
            Log.Warn($"{type.Name} has no {method}(); the call does nothing");
            return null;
        }
        var arg = Expression.Parameter(typeof(Component), "ads");
        return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(arg, type), info), arg).Compile();
    }
}
