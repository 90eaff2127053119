using System.Reflection;
using Engine;

namespace Engine.Tests;

public sealed class SystemOrderTests
{
    private sealed class First : EngineSystem;

    private sealed class Second : EngineSystem;

    private sealed class Third : EngineSystem;

    private sealed class LateComerA : EngineSystem;

    private sealed class LateComerB : EngineSystem;

    // The table is the engine's own; the test reaches it the way the world does, by its order list.
    private static readonly Type TableType = typeof(EngineSystem).Assembly.GetType("Engine.SystemTable", throwOnError: true)!;

    private static object NewTable(params Type[] order)
    {
        try
        {
            return Activator.CreateInstance(TableType, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [order], null)!;
        }
        catch (TargetInvocationException e)
        {
            throw e.InnerException!;
        }
    }

    private static void Use(object table, Type system) =>
        TableType.GetMethod("Get")!.MakeGenericMethod(system).Invoke(table, null);

    private static List<Type> RunOrder(object table)
    {
        var count = (int)TableType.GetProperty("Count")!.GetValue(table)!;
        var item = TableType.GetProperty("Item")!;
        var order = new List<Type>();
        for (var i = 0; i < count; i++)
        {
            order.Add(item.GetValue(table, [i])!.GetType());
        }

        return order;
    }

    [Fact]
    public void Systems_run_in_the_table_order_whatever_order_they_are_first_used_in_and_unlisted_ones_after()
    {
        var table = NewTable(typeof(First), typeof(Second), typeof(Third));
        foreach (var system in new[] { typeof(Third), typeof(LateComerA), typeof(First), typeof(LateComerB), typeof(Second), typeof(First) })
        {
            Use(table, system);
        }

        Assert.Equal([typeof(First), typeof(Second), typeof(Third), typeof(LateComerA), typeof(LateComerB)], RunOrder(table));
    }

    [Fact]
    public void A_table_naming_a_system_twice_is_refused() =>
        Assert.Throws<ArgumentException>(() => NewTable(typeof(First), typeof(Second), typeof(First)));

    [Fact]
    public void The_engine_table_names_each_engine_system_once()
    {
        var systems = typeof(EngineSystem).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(EngineSystem)) && !t.IsAbstract)
            .Select(t => t.Name)
            .Order();
        Assert.Equal(systems, SystemOrder.Engine.Select(t => t.Name).Order());
    }
}
