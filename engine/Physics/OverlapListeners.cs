/*
 * Answers from two caches whether overlap calls on a collider would reach anyone. Any keeps its
 * result on the collider, and Listens keeps one per behaviour type, so reflection runs once per
 * type.
 */
using System.Reflection;

namespace Engine;

/// <summary>Whether anything on a collider's object hears its overlaps.</summary>
internal static class OverlapListeners
{
    private static readonly Dictionary<Type, bool> ListenerTypes = [];

    // Most colliders (walls, posts, floors) have nobody listening; their touching pairs cost nothing to tell.
    public static bool Any(Collider c)
    {
        var comps = c.SceneObject.components;
        // The stamp starts at -1, so the first call scans; later only a different component count
        // does.
        if (c.listenerStamp != comps.Count)
        {
            c.listenerStamp = comps.Count;
            c.hasListeners = false;
            foreach (var comp in comps)
            {
                c.hasListeners |= comp is Behaviour && Listens(comp.GetType());
            }
        }

        return c.hasListeners;
    }

    private static bool Listens(Type type)
    {
        lock (ListenerTypes)
        {
            if (!ListenerTypes.TryGetValue(type, out var listens))
            {
                listens = Overrides(type, "OnOverlapBegin") || Overrides(type, "OnOverlapStay") || Overrides(type, "OnOverlapEnd");
                ListenerTypes[type] = listens;
            }

            return listens;
        }
    }

    /// <summary>
    /// A method nobody overrides reports Behaviour as its declaring type; an override inherited
    /// from a class in between still counts.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]) is { } m && m.DeclaringType != typeof(Behaviour);
}
