/*
 * Copies a scene object with its children and components in three steps whose order matters.
 * CreateTree makes the counterparts and records each original with its copy in a map.
 * CopyComponents then fills the stored fields through CloneValue, which can thus resolve a
 * reference even to a counterpart visited later. Place finally positions the clone and puts it
 * into a scene or under a parent. The map lives for one Clone call, while reflection results per
 * type stay in static dictionaries.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace GaleBlade.Engine;

/// <summary>
/// Clones a hierarchy the way an editor would have stored it: public and [EditorSet] fields are
/// copied, references into the cloned hierarchy are remapped to the clone's counterparts, assets
/// and objects outside the hierarchy are shared, plain value records (curves, gradients, lists) are
/// deep-copied, and everything else keeps the value the component's own initialisers give it.
/// </summary>
static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> storedFields = [];
    static readonly Dictionary<Type, FieldInfo[]> allFields = [];
    static readonly Dictionary<Type, bool> holdsReferences = [];
    static readonly MethodInfo isReferenceOrContainsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    internal static SceneObject Clone(SceneObject original, Vector3? position, Quaternion? rotation, Node? parent)
    {
        if (original.IsDestroyed) throw new ArgumentException($"{original} has been destroyed.", nameof(original));
        // Compares by reference, so two separate records that happen to be equal get two copies,
        // while one record reached from two fields gets one copy that both share.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CreateTree(original, null, map);
        CopyComponents(original, map);
        Place(clone, original, position, rotation, parent);
        return clone;
    }

    /// <summary>Objects and unattached components, kept out of every scene so that no hook runs yet.</summary>
    static SceneObject CreateTree(SceneObject original, SceneObject? cloneParent, Dictionary<object, object> map)
    {
        var clone = cloneParent is null ? SceneObject.CreatePrototype(original.Name) : new SceneObject(original.Name, cloneParent);
        clone.CopyHeaderFrom(original);
        clone.Node.CopyPlacementFrom(original.Node);
        map[original] = clone;
        // The node is mapped as well as its object, since a field may refer to either.
        map[original.Node] = clone.Node;
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            // Running the constructor gives fields that are not stored their initial values;
            // nonPublic admits a constructor that is not public.
            map[component] = Activator.CreateInstance(component.GetType(), nonPublic: true)!;
        }
        foreach (var child in original.Node.Children) CreateTree(child.SceneObject, clone, map);
        return clone;
    }

    static void CopyComponents(SceneObject original, Dictionary<object, object> map)
    {
        var clone = (SceneObject)map[original];
        foreach (var component in original.Components)
        {
            // Must match the test in CreateTree: a skipped component has no map entry, and the
            // lookup below would throw.
            if (component.IsDestroyed) continue;
            var copy = (Component)map[component];
            foreach (var field in StoredFields(component.GetType()))
            {
                field.SetValue(copy, CloneValue(field.GetValue(component), map));
            }
            // Attached only after its fields are filled, so attaching sees the stored values. Its
            // references may still lead to copies that are not filled yet.
            clone.AddComponent(copy);
        }
        foreach (var child in original.Node.Children) CopyComponents(child.SceneObject, map);
    }

    static void Place(SceneObject clone, SceneObject original, Vector3? position, Quaternion? rotation, Node? parent)
    {
        var node = clone.Node;
        if (parent is null)
        {
            // Falls back to the original's world placement, so the clone of a nested object
            // appears in the same place although it becomes a root. Placement is set before the
            // scene adopts the clone.
            node.LocalPosition = position ?? original.Node.Position;
            node.LocalRotation = rotation ?? original.Node.Rotation;
            GameEngine.Current.SceneManager.Adopt(clone);
            return;
        }
        // A given position is in world space: (12, 0, 0) under an unrotated, unscaled parent at
        // (10, 0, 0) is stored as (2, 0, 0). Without one, the original's local position carries
        // over to the new parent.
        if (position is { } p) node.LocalPosition = parent.InverseTransformPoint(p);
        if (rotation is { } r) node.LocalRotation = Quaternion.Inverse(parent.Rotation) * r;
        // The values are already local to the parent; keepWorld would read them as world values
        // and convert them again.
        node.SetParent(parent, keepWorld: false);
    }

    static object? CloneValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
            case Asset:
            case Delegate:
                return value;
            case EngineObject or Node:
                // Objects outside the hierarchy have no map entry and stay shared, as does a
                // reference to a destroyed component that was skipped.
                return map.TryGetValue(value, out var counterpart) ? counterpart : value;
        }
        var type = value.GetType();
        // Without references inside, the box from reflection is already a separate copy and can be
        // returned as it is.
        if (type.IsValueType) return HoldsReferences(type) ? CopyFields(value, RuntimeHelpers.GetUninitializedObject(type), map) : value;
        // Each copy below enters the map before it is filled, so a cycle ends here at the
        // unfinished copy instead of recursing forever.
        if (map.TryGetValue(value, out var copied)) return copied;

        switch (value)
        {
            case Array array when !HoldsReferences(type.GetElementType()!):
            {
                // Elements without references need no remapping, so an int[] is copied in one
                // call, whereas a Node[] goes element by element below.
                var copy = (Array)array.Clone();
                map[value] = copy;
                return copy;
            }
            case Array array:
            {
                var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
                map[value] = copy;
                for (var i = 0; i < array.Length; i++) copy.SetValue(CloneValue(array.GetValue(i), map), i);
                return copy;
            }
            case IDictionary dictionary:
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map[value] = copy;
                // Keys are cloned and added anew because a remapped key, such as a node, has a
                // different hash code; copied buckets would not find it.
                foreach (DictionaryEntry entry in dictionary) copy.Add(CloneValue(entry.Key, map)!, CloneValue(entry.Value, map));
                return copy;
            }
            case IList list when type.IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(type)!;
                map[value] = copy;
                foreach (var item in list) copy.Add(CloneValue(item, map));
                return copy;
            }
            default:
            {
                // No constructor runs, so the type needs no parameterless one; CopyFields then
                // sets all instance fields, private ones included, such as the two key arrays of a
                // Gradient.
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                map[value] = copy;
                return CopyFields(value, copy, map);
            }
        }
    }

    /// <remarks>A value type's copy is a fresh box, whose fields are set in place.</remarks>
    static object CopyFields(object value, object copy, Dictionary<object, object> map)
    {
        foreach (var field in AllFields(value.GetType())) field.SetValue(copy, CloneValue(field.GetValue(value), map));
        return copy;
    }

    /// <summary>A reference type, or a value type with references inside (a record of a node and a weight): those need remapping.</summary>
    static bool HoldsReferences(Type type)
    {
        if (holdsReferences.TryGetValue(type, out var holds)) return holds;
        // The runtime offers this test only as a generic method, so it is closed over the type by
        // reflection and the answer is cached.
        holds = (bool)isReferenceOrContainsReferences.MakeGenericMethod(type).Invoke(null, null)!;
        holdsReferences[type] = holds;
        return holds;
    }

    static FieldInfo[] StoredFields(Type type)
    {
        if (storedFields.TryGetValue(type, out var fields)) return fields;
        // Stopping at Component leaves out the owner link and the destroyed flag, which belong to
        // one instance. Behaviour lies below it, so its marked enabled field is copied while its
        // Stage is not, and a clone starts at New.
        fields = FieldsUpTo(type, typeof(Component))
            .Where(f => !typeof(Delegate).IsAssignableFrom(f.FieldType))
            .Where(f => f.IsPublic ? !f.IsDefined(typeof(NonSerializedAttribute)) : f.IsDefined(typeof(EditorSetAttribute)))
            .ToArray();
        storedFields[type] = fields;
        return fields;
    }

    static FieldInfo[] AllFields(Type type)
    {
        if (allFields.TryGetValue(type, out var fields)) return fields;
        fields = FieldsUpTo(type, typeof(object)).ToArray();
        allFields[type] = fields;
        return fields;
    }

    static IEnumerable<FieldInfo> FieldsUpTo(Type type, Type stop)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walks up level by level because GetFields on a derived type omits the private fields of
        // its base classes; DeclaredOnly keeps inherited fields from appearing twice.
        for (var t = type; t is not null && t != stop; t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags)) yield return field;
        }
    }
}
