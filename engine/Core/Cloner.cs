/*
 * Copies an object tree in passes that must keep their order. CloneStructure first builds all
 * objects and components and records each source with its copy in a map; then the serialized
 * fields are copied, with references looked up in that map; then ICloneAware components get their
 * hook; last, the root is moved to its real parent and activated. Field copying runs through
 * delegates compiled once per type from expression trees, and Prepare can build them ahead of
 * time. The per-type caches are static and shared, while the map belongs to one call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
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
/// or marked <see cref="SerializedAttribute"/>). References to objects inside the tree point to
/// the copies; references outside (and assets) stay as they are.
/// </summary>
internal static class Cloner
{
    // Shared by every world, which may run on several threads at once.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// Lookup and store are separate steps, so two threads may both build an entry for one type.
    /// The results are equivalent and the last one stored stays.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldCopier> CopierCache = new();
    private static readonly ConcurrentDictionary<Type, Func<object>> FactoryCache = new();
    /// <summary>
    /// Looked up by reflection because the compiled copiers call these two methods through
    /// expression nodes.
    /// </summary>
    private static readonly MethodInfo RemapMethod = typeof(Cloner).GetMethod(nameof(Remap), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo CopyValueMethod = typeof(Cloner).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// Clones the whole object even when given a component, and returns the copy that corresponds
    /// to the argument. The pose is applied only when worldPose is true and a pose is given.
    /// </summary>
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
            SceneObject g => g,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("only objects and components can be cloned", nameof(original)),
        };

        // Keyed by identity, so a type's own notion of equality cannot merge two sources into one
        // entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // The whole structure exists before any field is copied, so a field may refer to an object
        // that comes later in the tree.
        var copyRoot = CloneStructure(sourceRoot, null, map);
        foreach (var (source, copy) in map)
        {
            // Transforms are left out: CloneStructure has already set their parent and local pose.
            if (source is Component sc && copy is Component cc && source is not Transform)
            {
                CopyFields(sc, cc, map);
            }
        }

        // An object outside the tree has no entry and comes back unchanged.
        EngineObject Remap(EngineObject o) => map.TryGetValue(o, out var c) ? c : o;
        // A separate loop, so a hook that looks at another copied component finds its fields
        // already set.
        foreach (var (source, copy) in map)
        {
            if (copy is ICloneAware aware && source is Component sc)
            {
                aware.OnCloned(sc, Remap);
            }
        }

        // Leave the holder for the real place; creation hooks run here, once every field is set.
        copyRoot.rootScene?.RemoveRoot(copyRoot);
        // The parent is set before the pose, because a world pose depends on the parent it is
        // expressed under.
        copyRoot.Transform.SetParentRaw(parent);
        if (worldPose && pose is { } p)
        {
            copyRoot.Transform.Position = p.Position;
            copyRoot.Transform.Rotation = p.Rotation;
        }

        copyRoot.RefreshActive();
        return (T)map[original];
    }

    /// <summary>
    /// Builds the copy of one object and recurses into its children, adding to the map as it goes.
    /// Only the root, which has no copyParent, starts as a template; children are constructed
    /// directly under their copied parent.
    /// </summary>
    private static SceneObject CloneStructure(SceneObject source, Transform? copyParent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = copyParent is null ? SceneObject.CreateTemplate(source.Name) : new SceneObject(source.Name, copyParent);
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
            // The copy already has its own Transform, mapped above, so adding another would
            // duplicate it.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            // This runs the parameterless constructor, so fields that are not serialized keep the
            // values it and the initializers give them.
            var cc = (Component)FactoryOf(c.GetType())();
            copy.AddComponent(cc);
            map[c] = cc;
        }

        foreach (var child in source.Transform.children)
        {
            // A destroyed child is skipped with everything below it. It gets no map entry, so a
            // reference to it still points at the source object.
            if (!child.SceneObject.IsDestroyed)
            {
                CloneStructure(child.SceneObject, t, map);
            }
        }

        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map) =>
        CopierOf(source.GetType())(source, target, map, 0);

    /// <summary>
    /// Copies one value by its runtime type: engine objects go through the map, arrays, lists and
    /// serializable data classes are rebuilt, and the rest is shared with the source. Only engine
    /// objects are in the map, so a list held by two fields becomes two lists.
    /// </summary>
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
        // A struct is returned whole, so references inside it are not remapped. The depth limit
        // ends recursion through cyclic data. In a chain of data objects each link adds 2,
        // starting at 1: the eighth is copied at depth 15, and the ninth, at 17, is shared with
        // the source.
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

        // Only List itself matches; a class derived from it, or a dictionary, falls through and is
        // shared.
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
            // The copier starts from a fresh instance, so members it leaves out keep their
            // constructor values.
            var copyObj = FactoryOf(type)();
            CopierOf(type)(value, copyObj, map, depth + 1);
            return copyObj;
        }

        return value;
    }

    /// <summary>
    /// The short route for fields declared as an engine type, where CopyValue's tests on the
    /// runtime type are not needed.
    /// </summary>
    private static EngineObject? Remap(EngineObject? value, Dictionary<EngineObject, EngineObject> map) =>
        value is not null && map.TryGetValue(value, out var copy) ? copy : value;

    /// <summary>
    /// Builds the factory and copier in advance, sparing the first clone the compile cost. A type
    /// without a parameterless constructor throws here instead of in the middle of a clone.
    /// </summary>
    public static void Prepare(Type componentType)
    {
        if (!componentType.IsSubclassOf(typeof(Component)) || componentType.IsAbstract || componentType.ContainsGenericParameters)
        {
            throw new ArgumentException($"{componentType.Name} is not a component that can be copied", nameof(componentType));
        }

        FactoryOf(componentType);
        CopierOf(componentType);
    }

    // Cloning big templates (screens with dozens of cells) goes through these compiled copies of
    // each type's serialized fields: reflection's GetValue/SetValue per field would dominate.
    private static FieldCopier CopierOf(Type type)
    {
        if (CopierCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        // The delegate takes plain objects so that one signature fits every type; the casts to the
        // real type happen once, at the top of the body.
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        var depth = Expression.Parameter(typeof(int), "depth");
        var typedSource = Expression.Variable(type, "s");
        var typedTarget = Expression.Variable(type, "t");
        var body = new List<Expression>
        {
            Expression.Assign(typedSource, Expression.Convert(source, type)),
            Expression.Assign(typedTarget, Expression.Convert(target, type)),
        };
        // An expression for depth + 1, evaluated when the copier runs; it does not change the
        // parameter.
        var deeper = Expression.Increment(depth);
        foreach (var f in FieldsOf(type))
        {
            Expression value = Expression.Field(typedSource, f);
            if (f.FieldType.IsValueType || f.FieldType == typeof(string))
            {
                // Values and texts are copied as they are.
            }
            else if (typeof(EngineObject).IsAssignableFrom(f.FieldType))
            {
                // Remap returns the base type, so the result is cast back before it can be
                // assigned to the field.
                value = Expression.Convert(Expression.Call(RemapMethod, value, map), f.FieldType);
            }
            else
            {
                // This covers arrays, lists and data classes, and also fields declared as an
                // interface or object, whose content is known only at run time.
                value = Expression.Convert(Expression.Call(CopyValueMethod, value, map, deeper), f.FieldType);
            }

            body.Add(Expression.Assign(Expression.Field(typedTarget, f), value));
        }

        cached = Expression.Lambda<FieldCopier>(Expression.Block([typedSource, typedTarget], body), source, target, map, depth).Compile();
        CopierCache[type] = cached;
        return cached;
    }

    private static Func<object> FactoryOf(Type type)
    {
        if (FactoryCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        // Non-public constructors are accepted too.
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} has no parameterless constructor to clone with");
        cached = Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(ctor), typeof(object))).Compile();
        FactoryCache[type] = cached;
        return cached;
    }

    private delegate void FieldCopier(object source, object target, Dictionary<EngineObject, EngineObject> map, int depth);

    /// <summary>
    /// Lists the fields a clone carries over. Changing these rules changes what all clones copy.
    /// The returned array is the cached one, so callers must only read it.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        // Goes up class by class because reflection does not report a base class's private fields
        // on the derived type. That is how the private enabled flag of Behaviour gets copied,
        // while its unmarked internal fields, such as live and updateSlot, stay at their defaults.
        // The walk ends before Component, so engine bookkeeping from there up is not copied.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var serialized = f.IsPublic || f.IsDefined(typeof(SerializedAttribute));
                // Delegates are left out, so a copy does not inherit the handlers subscribed to
                // its source.
                if (!serialized || f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    continue;
                }

                // Backing fields of auto-properties count only when the property carries the
                // field-targeted Serialized attribute, as Clip and Loop in AudioPlayer do.
                if (f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.IsDefined(typeof(SerializedAttribute)))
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
