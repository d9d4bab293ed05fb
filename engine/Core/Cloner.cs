using System.Collections;
using System.Reflection;

namespace TidyRooms.Engine;

/// <summary>
/// Deep copy of an object tree. Field values that point into the copied tree are redirected to
/// their copies; lists and arrays are copied so clones never share mutable collections.
/// </summary>
internal static class Cloner
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static (GameObject Root, IReadOnlyDictionary<EngineObject, EngineObject> Map) CloneTree(World world, GameObject original, Transform? parent)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject? result = null;
        world.BuildDeferred(() =>
        {
            result = CopyObjects(original, parent, map, isRoot: true);
            foreach (var (from, to) in map.ToArray())
                if (from is Component fc && to is Component tc && from is not Transform)
                    RemapFields(tc, map);
            foreach (var (from, to) in map)
                if (from is Component fc && to is Component tc) tc.OnCloned(fc);
        });
        return (result!, map);
    }

    private static GameObject CopyObjects(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map, bool isRoot)
    {
        var copy = new GameObject(src.name, src.transform.GetType()) { tag = src.tag, layer = src.layer };
        map[src] = copy;
        map[src.transform] = copy.transform;
        src.transform.CopyPlacementTo(copy.transform);
        if (!src.activeSelf) copy.SetActive(false);
        if (parent is not null) copy.transform.SetParent(parent, worldPositionStays: false);
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            cc.ResetIdentity();
            if (cc is Behaviour b) b.ResetRuntimeState();
            copy.AttachComponent(cc);
            map[c] = cc;
        }
        foreach (var child in src.transform.Children.ToArray())
            CopyObjects(child.gameObject, copy.transform, map, isRoot: false);
        // Behaviours are registered after the whole tree exists, so creation moments see a complete clone.
        if (isRoot)
            foreach (var o in World.Walk(copy))
                foreach (var b in o.Components.OfType<Behaviour>())
                    o.World.OnComponentAdded(o, b);
        return copy;
    }

    private static void RemapFields(Component target, Dictionary<EngineObject, EngineObject> map)
    {
        for (var t = target.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in Fields(t))
            {
                var value = f.GetValue(target);
                if (value is null) continue;
                var remapped = Remap(value, f.FieldType, map);
                if (!ReferenceEquals(remapped, value)) f.SetValue(target, remapped);
            }
        }
    }

    private static object? Remap(object value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case Array arr when declared.IsArray:
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            case IRemapOnClone own:
                return own.CloneRemapped(e => map.TryGetValue(e, out var me) ? me : e);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    newList.Add(item is EngineObject ie && map.TryGetValue(ie, out var mi) ? mi : item);
                return newList;
            default:
                return value;
        }
    }

    private static FieldInfo[] Fields(Type t)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(t, out var fs))
                FieldCache[t] = fs = t.GetFields(Flags).Where(f => !f.IsInitOnly || f.FieldType.IsArray || IsList(f.FieldType) || typeof(EngineObject).IsAssignableFrom(f.FieldType)
                    || typeof(IRemapOnClone).IsAssignableFrom(f.FieldType)).ToArray();
            return fs;
        }
    }

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
