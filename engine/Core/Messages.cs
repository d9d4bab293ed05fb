using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace TidyRooms.Engine;

/// <summary>Named messages: find operations by name on behaviours, with the lookup cached per type.</summary>
public static class Messages
{
    /// <summary>Marks a send without an argument (distinct from sending null).</summary>
    public static readonly object NoArgument = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Delivers at once to every behaviour on the object with an operation of that name; no receiver, no effect.</summary>
    public static void Send(GameObject target, string message, object? argument)
    {
        if (!EngineObject.IsAlive(target)) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            var method = Pick(b.GetType(), message, argument);
            var world = target.World;
            if (method is null)
            {
                // A receiver whose parameter cannot take the argument is a mistake worth seeing.
                if (Lookup(b.GetType(), message).Length > 0)
                    world.Log.Warning($"SendMessage \"{message}\": {b.GetType().Name}.{message} cannot take an argument of type {argument?.GetType().Name ?? "null"}");
                continue;
            }
            world.Guard(() => Call(b, method, argument), b);
        }
    }

    /// <summary>Whether any behaviour on the object would receive the message.</summary>
    public static bool HasReceiver(GameObject target, string message) =>
        target.Components.OfType<Behaviour>().Any(b => !b.IsDestroyed && Lookup(b.GetType(), message).Length > 0);

    internal static IEnumerator? InvokeRoutineMethod(Behaviour b, string name, object? argument)
    {
        var routines = Lookup(b.GetType(), name).Where(m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType)).ToArray();
        // The overload that fits the call best: the argument's type, else the right number of parameters.
        var method = argument is null
            ? routines.FirstOrDefault(m => m.GetParameters().Length == 0) ?? routines.FirstOrDefault()
            : routines.FirstOrDefault(m => m.GetParameters().Length == 1 && Accepts(m.GetParameters()[0].ParameterType, argument));
        if (method is null) return null;
        return (IEnumerator?)Call(b, method, argument ?? NoArgument);
    }

    /// <summary>Calls a no-argument operation by name; used by scheduled calls (a repeating one may run every frame).</summary>
    internal static bool InvokeByName(Behaviour b, string name)
    {
        var pick = NoArgumentPicks.GetOrAdd((b.GetType(), name), PickWithoutArgument);
        if (pick.Method is null) return false;
        if (pick.Invoker is null)
        {
            Call(b, pick.Method, NoArgument);
            return true;
        }
        try
        {
            pick.Invoker.Invoke(b);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        return true;
    }

    // The pick for a call without an argument, with an invoker that needs no argument array when it takes none.
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Method, MethodInvoker? Invoker)> NoArgumentPicks = new();

    private static (MethodInfo?, MethodInvoker?) PickWithoutArgument((Type Type, string Name) key)
    {
        var method = Pick(key.Type, key.Name, NoArgument);
        return (method, method is not null && method.GetParameters().Length == 0 ? MethodInvoker.Create(method) : null);
    }

    private static MethodInfo[] Lookup(Type type, string name) => Cache.GetOrAdd((type, name), key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            found.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
        return found.ToArray();
    });

    private static MethodInfo? Pick(Type type, string name, object? argument)
    {
        var candidates = Lookup(type, name);
        if (candidates.Length == 0) return null;
        bool hasArg = !ReferenceEquals(argument, NoArgument);
        if (hasArg)
        {
            var typed = candidates.FirstOrDefault(m => m.GetParameters().Length == 1 && Accepts(m.GetParameters()[0].ParameterType, argument));
            return typed ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        }
        return candidates.FirstOrDefault(m => m.GetParameters().Length == 0) ?? candidates.FirstOrDefault();
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    private static object? Call(Behaviour b, MethodInfo method, object? argument)
    {
        var ps = method.GetParameters();
        object?[] args = ps.Length == 0 ? Array.Empty<object?>()
            : new[] { ReferenceEquals(argument, NoArgument) ? DefaultOf(ps[0].ParameterType) : argument };
        try
        {
            return method.Invoke(b, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    private static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
}
