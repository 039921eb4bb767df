/*
 * Turns text such as GameManager.SetPlayTime(3) into a reflection call on a live component. Option
 * parsing calls Check first, so a misspelt type or method is refused before the window opens; the
 * window host then calls Run with the run time after each engine frame. Both paths go through
 * Resolve, which holds the syntax and the look-up rules.
 */
using System.Globalization;
using System.Reflection;
using HatHero.Engine;

namespace HatHero.Desktop.Dev;

/// <summary>Carries out the development calls given on the command line, each once when its moment comes.</summary>
public sealed class DevInvoker
{
    /// <summary>
    /// Sorted by moment, so the head is the next due; the sort is stable, so calls at the same
    /// moment keep their command-line order.
    /// </summary>
    readonly List<(string Call, float At)> pending;

    public DevInvoker(IEnumerable<(string Call, float At)> calls) => pending = calls.OrderBy(c => c.At).ToList();

    public void Run(float runTime)
    {
        while (pending.Count > 0 && pending[0].At <= runTime)
        {
            var call = pending[0].Call;
            // Removed before it runs, so a call that throws is logged once and not tried again
            // next frame.
            pending.RemoveAt(0);
            try { Invoke(call); }
            catch (Exception e) { Log.Error($"--invoke {call}: {e.GetBaseException().Message}"); }
        }
    }

    /// <summary>Null when <paramref name="call"/> names a method of a component type that exists, else what is wrong.</summary>
    public static string? Check(string call)
    {
        // The game's types are looked up by name: load its assembly before the window does.
        _ = typeof(HatHero.Game.GameContent).Assembly;
        try
        {
            // Only the names and the argument count are checked here; a missing live object or an
            // argument that does not convert shows up when the call runs.
            Resolve(call, out _, out _);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    static void Invoke(string call)
    {
        var (type, method) = Resolve(call, out var arg, out var typeName);
        var find = typeof(EngineObject).GetMethod(nameof(EngineObject.FindObjectOfType))!.MakeGenericMethod(type);
        var target = find.Invoke(null, null) ?? throw new InvalidOperationException($"no live {typeName}");
        object?[]? args = arg is null ? null : new object?[] { Convert.ChangeType(arg, method.GetParameters()[0].ParameterType, CultureInfo.InvariantCulture) };
        method.Invoke(target, args);
        Log.Info($"--invoke {call} done");
    }

    /// <summary>The component type and method a call "Type.Method" or "Type.Method(arg)" names.</summary>
    static (Type Type, MethodInfo Method) Resolve(string call, out string? arg, out string typeName)
    {
        arg = null;
        var open = call.IndexOf('(');
        if (open >= 0)
        {
            var close = call.LastIndexOf(')');
            if (close < open || close != call.Length - 1) throw new InvalidOperationException($"'{call}' opens an argument it does not close");
            // The argument is cut off before the dot is sought, so the dot in the argument of
            // A.B(1.5) is not taken for the separator.
            arg = call[(open + 1)..close];
            call = call[..open];
        }
        var dot = call.LastIndexOf('.');
        if (dot <= 0 || dot == call.Length - 1) throw new InvalidOperationException($"'{call}' is not TYPE.METHOD");
        typeName = call[..dot];
        var methodName = call[(dot + 1)..];
        // A lambda cannot capture an out parameter, hence the copy.
        var name = typeName;
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(a => { try { return a.GetTypes(); } catch (ReflectionTypeLoadException) { return Array.Empty<Type>(); } })
            .FirstOrDefault(t => t.Name == name && typeof(Component).IsAssignableFrom(t))
            ?? throw new InvalidOperationException($"no component type {typeName}");
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        int arity = arg is null ? 0 : 1;
        // Private methods count too; overloads are told apart by the number of parameters, not
        // their types, and the first match wins.
        var method = type.GetMethods(flags).FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == arity)
            ?? throw new InvalidOperationException($"{typeName} has no method {methodName} taking {arity} argument{(arity == 1 ? "" : "s")}");
        return (type, method);
    }
}
