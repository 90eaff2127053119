/*
 * Tests the order in which engine systems are made and stepped, and that one failing system does
 * not stop the rest. Some tests build an Engine.SystemTable by reflection from a list of small
 * private systems and read its order back through RunOrder. Others boot a TestWorld and go through
 * Runtime, or compare SystemOrder.Engine with the system types found in the engine's assembly.
 */
using System.Reflection;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class SystemOrderTests
{
    private sealed class First : EngineSystem;

    private sealed class Second : EngineSystem;

    private sealed class Third : EngineSystem;

    private sealed class LateComerA : EngineSystem;

    /// <summary>
    /// The empty override gives this system an update step, which is what the test of the Step list
    /// needs.
    /// </summary>
    private sealed class StepsA : EngineSystem
    {
        protected override void OnUpdate() { }
    }

    private sealed class StepsB : EngineSystem
    {
        protected override void OnUpdate() { }
    }

    private sealed class StepsC : EngineSystem
    {
        protected override void OnUpdate() { }
    }

    private sealed class LateComerB : EngineSystem;

    private sealed class Faulty : EngineSystem
    {
        protected override void OnUpdate() => throw new InvalidOperationException("faulty system");
    }

    private sealed class Counting : EngineSystem
    {
        public int Updates;
        public int Lates;

        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => Lates++;
    }

    // The table is the engine's own; the test reaches it the way the world does, by its order list.
    private static readonly Type TableType = typeof(EngineSystem).Assembly.GetType("Engine.SystemTable", throwOnError: true)!;

    private static object NewTable(params Type[] order)
    {
        try
        {
            // Wrapping order in another array passes it as the single constructor argument;
            // unwrapped, each type would be taken as an argument of its own.
            return Activator.CreateInstance(TableType, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [order], null)!;
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps whatever the constructor throws. Unwrapping it lets the test for a
            // repeated system see the ArgumentException itself.
            throw e.InnerException!;
        }
    }

    /// <summary>
    /// Get is generic, so it must be closed over the system type before it can be invoked. Calling
    /// it counts as asking for the system.
    /// </summary>
    private static void Use(object table, Type system) =>
        TableType.GetMethod("Get")!.MakeGenericMethod(system).Invoke(table, null);

    private static List<Type> RunOrder(object table)
    {
        var count = (int)TableType.GetProperty("Count")!.GetValue(table)!;
        // "Item" is the name C# gives an indexer, here read with i as its index.
        var item = TableType.GetProperty("Item")!;
        var order = new List<Type>();
        for (var i = 0; i < count; i++)
        {
            order.Add(item.GetValue(table, [i])!.GetType());
        }

        return order;
    }

    [Fact]
    public void Listed_systems_are_made_at_boot_in_the_table_order_and_unlisted_ones_after_in_the_order_of_first_use()
    {
        var table = NewTable(typeof(First), typeof(Second), typeof(Third));
        TableType.GetMethod("CreateListed")!.Invoke(table, null);
        Assert.Equal([typeof(First), typeof(Second), typeof(Third)], RunOrder(table));

        // Third and First are already in the table and keep their places. LateComerB is asked for
        // before LateComerA and so precedes it, and asking for it again adds nothing.
        foreach (var system in new[] { typeof(LateComerB), typeof(Third), typeof(LateComerA), typeof(First), typeof(LateComerB) })
        {
            Use(table, system);
        }

        Assert.Equal([typeof(First), typeof(Second), typeof(Third), typeof(LateComerB), typeof(LateComerA)], RunOrder(table));
    }

    [Fact]
    public void A_system_made_at_boot_steps_only_once_asked_for_and_then_in_the_table_order()
    {
        var table = NewTable(typeof(StepsA), typeof(StepsB), typeof(StepsC));
        TableType.GetMethod("CreateListed")!.Invoke(table, null);
        // Fetched once and checked again after each use, so Step has to hand out the live list and
        // not a copy.
        var stepping = (List<EngineSystem>)TableType.GetProperty("Step")!.GetValue(table)!;
        Assert.Empty(stepping);

        // Asked for as C then A, they must step as A then C. B later goes in between them, and the
        // second request for A adds no duplicate.
        Use(table, typeof(StepsC));
        Use(table, typeof(StepsA));
        Assert.Equal([typeof(StepsA), typeof(StepsC)], stepping.Select(s => s.GetType()));

        Use(table, typeof(StepsB));
        Use(table, typeof(StepsA));
        Assert.Equal([typeof(StepsA), typeof(StepsB), typeof(StepsC)], stepping.Select(s => s.GetType()));
    }

    [Fact]
    public void A_booted_world_holds_every_engine_system_before_anything_uses_one()
    {
        using var world = new TestWorld();
        var find = typeof(Runtime).GetMethod(nameof(Runtime.FindSystem))!;
        foreach (var system in SystemOrder.Engine)
        {
            // FindSystem only looks a system up, so a non-null answer means that the boot made it.
            // The first null is the target, as the method is static.
            Assert.NotNull(find.MakeGenericMethod(system).Invoke(null, null));
        }
    }

    [Fact]
    public void A_system_that_throws_is_logged_and_the_systems_after_it_in_the_phase_still_run_every_frame()
    {
        using var world = new TestWorld();
        // Must be asked for before Counting: unlisted systems run in the order of first use, and
        // the test only means something if the one that throws runs first.
        Runtime.GetSystem<Faulty>();
        var counting = Runtime.GetSystem<Counting>();

        world.Frames(3);

        Assert.Equal(3, counting.Updates);
        Assert.Equal(3, counting.Lates);
        // One error for each of the three frames, so the failing system stays in the phase and is
        // tried again.
        Assert.Equal(3, world.Errors.Count(e => e.Contains("faulty system", StringComparison.Ordinal)));
    }

    /// <summary>
    /// First stands at both ends of the list, so the repeat must be found even when the two are not
    /// neighbours.
    /// </summary>
    [Fact]
    public void A_table_naming_a_system_twice_is_refused() =>
        Assert.Throws<ArgumentException>(() => NewTable(typeof(First), typeof(Second), typeof(First)));

    [Fact]
    public void The_engine_table_names_each_engine_system_once()
    {
        // Both sides are sorted by name, so only membership is compared, not order. A concrete
        // system missing from the table, or listed twice, makes the sequences differ.
        var systems = typeof(EngineSystem).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(EngineSystem)) && !t.IsAbstract)
            .Select(t => t.Name)
            .Order();
        Assert.Equal(systems, SystemOrder.Engine.Select(t => t.Name).Order());
    }
}
