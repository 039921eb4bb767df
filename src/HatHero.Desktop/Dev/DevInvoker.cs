using System.Globalization;
using System.Reflection;
using HatHero.Engine;

namespace HatHero.Desktop.Dev;

/// <summary>Carries out the development calls given on the command line, each once when its moment comes.</summary>
public sealed class DevInvoker
{
    readonly List<(string Call, float At)> pending;

    public DevInvoker(IEnumerable<(string Call, float At)> calls) => pending = calls.OrderBy(c => c.At).ToList();

    public void Run(float runTime)
    {
        while (pending.Count > 0 && pending[0].At <= runTime)
        {
            var call = pending[0].Call;
            pending.RemoveAt(0);
            try { Invoke(call); }
            catch (Exception e) { Log.Error($"--invoke {call}: {e.GetBaseException().Message}"); }
        }
    }

    static void Invoke(string call)
    {
        string? arg = null;
        var open = call.IndexOf('(');
        if (open >= 0)
        {
            arg = call[(open + 1)..call.LastIndexOf(')')];
            call = call[..open];
        }
        var dot = call.LastIndexOf('.');
        var typeName = call[..dot];
        var methodName = call[(dot + 1)..];
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(a => { try { return a.GetTypes(); } catch (ReflectionTypeLoadException) { return Array.Empty<Type>(); } })
            .FirstOrDefault(t => t.Name == typeName && typeof(Component).IsAssignableFrom(t))
            ?? throw new InvalidOperationException($"no component type {typeName}");
        var find = typeof(EngineObject).GetMethod(nameof(EngineObject.FindObjectOfType))!.MakeGenericMethod(type);
        var target = find.Invoke(null, null) ?? throw new InvalidOperationException($"no live {typeName}");
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = type.GetMethods(flags).FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == (arg is null ? 0 : 1))
            ?? throw new InvalidOperationException($"{typeName} has no method {methodName}");
        object?[]? args = arg is null ? null : new object?[] { Convert.ChangeType(arg, method.GetParameters()[0].ParameterType, CultureInfo.InvariantCulture) };
        method.Invoke(target, args);
        Log.Info($"--invoke {call} done");
    }
}
