/*
 * Clones a GameObject with its components and descendants in three passes inside
 * World.BuildDeferred. CopyObjects builds the new tree and records each original with its copy in
 * a map; RemapFields then redirects the copied components' fields through that map; OnCloned runs
 * last, when the fields are final. The first two passes cannot be merged, since a field may point
 * to an object that is copied later.
 */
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
            // Transforms are left out because they were newly constructed, not memberwise cloned.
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
        // Passing the transform's type makes the constructor build the same kind, so a Transform
        // subclass survives cloning.
        var copy = new GameObject(src.name, src.transform.GetType()) { tag = src.tag, layer = src.layer };
        map[src] = copy;
        map[src.transform] = copy.transform;
        src.transform.CopyPlacementTo(copy.transform);
        if (!src.activeSelf) copy.SetActive(false);
        if (parent is not null) copy.transform.SetParent(parent, worldPositionStays: false);
        foreach (var c in src.Components)
        {
            // The constructor already made the transform. A destroyed component gets no map entry,
            // so fields that refer to it keep the old reference, which compares equal to null.
            if (c is Transform || c.IsDestroyed) continue;
            // The shallow copy runs no constructor and still holds the original's collections, id,
            // owner and lifecycle flags. The id and flags are reset here, AttachComponent sets the
            // owner, and RemapFields later replaces the collections.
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
        // Reflection does not return a base type's private fields, so each level is read in turn.
        // The walk stops before Component, whose owner and identity CopyObjects has already set.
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
                // An object outside the cloned tree has no map entry, so original and clone both
                // refer to it.
                return map.TryGetValue(eo, out var m) ? m : eo;
            case Array arr when declared.IsArray:
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            case IRemapOnClone own:
                return own.CloneRemapped(e => map.TryGetValue(e, out var me) ? me : e);
            case IList list when IsList(value.GetType()):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    newList.Add(RemapItem(item, map));
                return newList;
            case IDictionary dict when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                // Entries are inserted anew because an EngineObject hashes by InstanceId and its
                // copy has a different one. Passing the comparer on keeps key matching the same,
                // for example when it ignores case.
                var newDict = (IDictionary)Activator.CreateInstance(value.GetType(), Comparer(value))!;
                foreach (DictionaryEntry entry in dict)
                    newDict[RemapItem(entry.Key, map)!] = RemapItem(entry.Value, map);
                return newDict;
            case IEnumerable set when IsGeneric(value.GetType(), typeof(HashSet<>)):
                var items = set.Cast<object?>().Select(i => RemapItem(i, map)).ToArray();
                // The set's constructor needs a sequence of the element type, which an object
                // array is not for a set of int; Array.Copy unboxes the items into the typed
                // array.
                var typed = Array.CreateInstance(value.GetType().GetGenericArguments()[0], items.Length);
                Array.Copy(items, typed, items.Length);
                return Activator.CreateInstance(value.GetType(), typed, Comparer(value));
            default:
                return value;
        }
    }

    private static FieldInfo[] Fields(Type t)
    {
        lock (FieldCache)
        {
            // Readonly fields are listed only if their type may need copying or redirecting: a
            // readonly List is replaced in the clone, while a readonly int or string is skipped,
            // as the shallow copy already holds the right value.
            if (!FieldCache.TryGetValue(t, out var fs))
                FieldCache[t] = fs = t.GetFields(Flags).Where(f => !f.IsInitOnly || f.FieldType.IsArray || IsCopiedCollection(f.FieldType) || typeof(EngineObject).IsAssignableFrom(f.FieldType)
                    || typeof(IRemapOnClone).IsAssignableFrom(f.FieldType)).ToArray();
            return fs;
        }
    }

    private static object? RemapItem(object? item, Dictionary<EngineObject, EngineObject> map) =>
        item is EngineObject e && map.TryGetValue(e, out var m) ? m : item;

    private static object? Comparer(object collection) => collection.GetType().GetProperty("Comparer")!.GetValue(collection);

    // Mutable collections are copied so a clone never shares its runtime state with the template.
    private static bool IsCopiedCollection(Type t) =>
        IsList(t) || IsGeneric(t, typeof(Dictionary<,>)) || IsGeneric(t, typeof(HashSet<>));

    private static bool IsList(Type t) => IsGeneric(t, typeof(List<>));

    /// <summary>
    /// Compares the exact generic definition, so a List of int matches List, but a class derived
    /// from it does not.
    /// </summary>
    private static bool IsGeneric(Type t, Type definition) => t.IsGenericType && t.GetGenericTypeDefinition() == definition;
}
