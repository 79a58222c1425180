using System.Collections;
using System.Numerics;
using System.Reflection;
using Railwright.Platform.Core;

namespace Railwright.Platform.Scenes;

/// <summary>
/// Copies of objects. A prefab-made object is rebuilt from its prefab; any other hierarchy is copied
/// component by component, with references into the copied hierarchy pointed at the copies and arrays
/// and lists copied so the two never share them. Copies keep the original's name.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static T Instantiate<T>(T original, (Vector3 position, Quaternion rotation)? pose, Transform? parent) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original switch
        {
            GameObject go => go,
            Component component => component.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };
        // Held until the copy is placed, so nothing wakes with a provisional pose or with fields
        // still pointing at the source.
        using (WakeQueue.Defer())
        {
            var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
            var copy = source.prefab is { } prefab ? FromPrefab(prefab, source, map) : CopyHierarchy(source, null, map);
            Place(copy, source, pose, parent);
            // A component must have been paired for this lookup to succeed; one with no
            // counterpart in the copy throws KeyNotFoundException.
            return original is GameObject ? (T)(EngineObject)copy : (T)map[original];
        }
    }

    /// <summary>
    /// Only the root's name, tag, layer, local pose and active flag are carried over; component
    /// fields and children come out as the builder makes them.
    /// </summary>
    private static GameObject FromPrefab(Prefab prefab, GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = prefab.BuildRoot();
        copy.name = source.name;
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.transform.CopyLocalPose(source.transform);
        copy.SetActive(source.activeSelf);
        MapMatching(source, copy, map);
        return copy;
    }

    /// <summary>Pairs the components of two hierarchies of the same shape, so a copied component can be returned.</summary>
    private static void MapMatching(GameObject source, GameObject copy, Dictionary<EngineObject, EngineObject> map)
    {
        map[source] = copy;
        for (var i = 0; i < source.components.Count && i < copy.components.Count; i++)
        {
            // Pairs by index and exact type: with source [A, B] and copy [A, C], A is mapped and B
            // is left out.
            if (source.components[i].GetType() == copy.components[i].GetType())
                map[source.components[i]] = copy.components[i];
        }
        var sourceChildren = source.transform.children;
        var copyChildren = copy.transform.children;
        for (var i = 0; i < sourceChildren.Count && i < copyChildren.Count; i++)
            MapMatching(sourceChildren[i].gameObject, copyChildren[i].gameObject, map);
    }

    private static GameObject CopyHierarchy(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = CopyTree(source, parent, map);
        // Needs the finished tree, because a field may refer to a component cloned later than its
        // owner. Transforms are skipped: CopyTree has already linked and posed them.
        foreach (var pair in map)
        {
            if (pair.Value is Component component and not Transform)
                RemapFields(component, map);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        // A child keeps its prefab link but is still cloned here; the prefab is used only when
        // that child is itself passed to Instantiate.
        copy.prefab = source.prefab;
        map[source] = copy;
        map[source.transform] = copy.transform;
        if (parent is not null)
            copy.transform.SetParent(parent, worldPositionStays: false);
        copy.transform.CopyLocalPose(source.transform);
        foreach (var component in source.components)
        {
            // The new object's own transform was mapped above. A destroyed component gets no map
            // entry, so references to it stay as they were.
            if (component is Transform || component.isDestroyed)
                continue;
            var cloned = component.CloneFor(copy);
            copy.components.Add(cloned);
            map[component] = cloned;
        }
        foreach (var child in source.transform.children)
            CopyTree(child.gameObject, copy.transform, map);
        copy.SetActive(source.activeSelf);
        return copy;
    }

    /// <summary>
    /// Attaches before posing, so a given pose is a world pose even under a parent. With a parent
    /// alone, the local pose is kept. With neither, the source's world pose is used: a child at
    /// local (1, 0, 0) under an unrotated, unscaled parent at (10, 0, 0) yields a root copy at (11,
    /// 0, 0).
    /// </summary>
    private static void Place(GameObject copy, GameObject source, (Vector3 position, Quaternion rotation)? pose, Transform? parent)
    {
        if (parent is not null)
            copy.transform.SetParent(parent, worldPositionStays: false);
        if (pose is { } p)
            copy.transform.SetPositionAndRotation(p.position, p.rotation);
        else if (parent is null)
            copy.transform.SetPositionAndRotation(source.transform.position, source.transform.rotation);
    }

    private static void RemapFields(Component component, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is not null)
                field.SetValue(component, Remap(value, map));
        }
    }

    /// <summary>
    /// References to objects outside the copied tree are returned unchanged. If A was copied to A2
    /// and B lies outside, the array [A, B] becomes a new array [A2, B]. Elements that are not
    /// engine objects are carried over as they are.
    /// </summary>
    private static object Remap(object value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject obj:
                return map.TryGetValue(obj, out var copied) ? copied : obj;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is EngineObject element && map.TryGetValue(element, out var mapped))
                        arrayCopy.SetValue(mapped, i);
                }
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    listCopy.Add(item is EngineObject element && map.TryGetValue(element, out var mappedItem) ? mappedItem : item);
                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>The game's own fields of a component type: references, arrays and lists, resolved once per type.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        // DeclaredOnly with a walk up the base types is needed because reflection does not return
        // a base class's private fields for a derived type. Stopping at Behaviour or Component
        // leaves the fields declared there and above untouched.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NeedsRemap(field.FieldType))
                    fields.Add(field);
            }
        }
        cached = [.. fields];
        FieldsByType[type] = cached;
        return cached;
    }

    /// <summary>
    /// Judges by declared type, before any value is known. Fields declared as object are included
    /// because they may hold a reference, array or list; Remap then decides by the actual value.
    /// </summary>
    private static bool NeedsRemap(Type fieldType) =>
        typeof(EngineObject).IsAssignableFrom(fieldType) || fieldType.IsArray ||
        (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>)) ||
        fieldType == typeof(object);
}
