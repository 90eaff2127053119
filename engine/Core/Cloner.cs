using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A component that copies state of its own beyond its serialized fields when cloned.</summary>
public interface ICloneAware
{
    /// <summary>Called on the copy after its fields are set; <paramref name="remap"/> maps objects of the source tree to their copies.</summary>
    void OnCloned(Component source, Func<EngineObject, EngineObject> remap);
}

/// <summary>
/// Deep copy of an object tree: every object, its components and their serialized fields (public
/// or marked <see cref="SerializeFieldAttribute"/>). References to objects inside the tree point to
/// the copies; references outside (and assets) stay as they are.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static T Instantiate<T>(T original, Transform? parent, bool worldPose, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException("cannot clone a destroyed object", nameof(original));
        }

        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("only objects and components can be cloned", nameof(original)),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copyRoot = CloneStructure(sourceRoot, null, map);
        copyRoot.Name = sourceRoot.Name + "(Clone)";
        foreach (var (source, copy) in map)
        {
            if (source is Component sc && copy is Component cc && source is not Transform)
            {
                CopyFields(sc, cc, map);
            }
        }

        EngineObject Remap(EngineObject o) => map.TryGetValue(o, out var c) ? c : o;
        foreach (var (source, copy) in map)
        {
            if (copy is ICloneAware aware && source is Component sc)
            {
                aware.OnCloned(sc, Remap);
            }
        }

        // Leave the holder for the real place; awakening happens here, once every field is set.
        copyRoot.rootScene?.RemoveRoot(copyRoot);
        copyRoot.Transform.SetParentRaw(parent);
        if (worldPose && pose is { } p)
        {
            copyRoot.Transform.Position = p.Position;
            copyRoot.Transform.Rotation = p.Rotation;
        }

        copyRoot.RefreshActive();
        return (T)map[original];
    }

    private static GameObject CloneStructure(GameObject source, Transform? copyParent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = copyParent is null ? GameObject.CreateTemplate(source.Name) : new GameObject(source.Name, copyParent);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.HideInHierarchy = source.HideInHierarchy;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        var t = copy.Transform;
        t.LocalPosition = source.Transform.LocalPosition;
        t.LocalRotation = source.Transform.LocalRotation;
        t.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.components)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AddComponent(cc);
            map[c] = cc;
        }

        foreach (var child in source.Transform.children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                CloneStructure(child.GameObject, t, map);
            }
        }

        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            f.SetValue(target, CopyValue(f.GetValue(source), map, 0));
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var copy) ? copy : eo;
            case string or Delegate:
                return value;
        }

        var type = value.GetType();
        if (type.IsValueType || depth > 16)
        {
            return value;
        }

        if (value is Array array)
        {
            var result = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                result.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            }

            return result;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
            {
                list.Add(CopyValue(item, map, depth + 1));
            }

            return list;
        }

        // Plain serializable data classes are copied member by member; anything else (assets) is shared.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copyObj = Activator.CreateInstance(type)!;
            foreach (var f in FieldsOf(type))
            {
                f.SetValue(copyObj, CopyValue(f.GetValue(value), map, depth + 1));
            }

            return copyObj;
        }

        return value;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var serialized = f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute));
                if (!serialized || f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    continue;
                }

                if (f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.IsDefined(typeof(SerializeFieldAttribute)))
                {
                    continue;
                }

                fields.Add(f);
            }
        }

        cached = [.. fields];
        FieldCache[type] = cached;
        return cached;
    }
}
