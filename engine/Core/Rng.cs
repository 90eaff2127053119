namespace Engine;

/// <summary>The game's random source, one per world; tests seed it for repeatable runs.</summary>
public static class Rng
{
    private static Random Source => Runtime.ServiceOrNull<RngState>()?.Random ?? Random.Shared;

    public static void Seed(int seed) => Runtime.Service<RngState>().Random = new Random(seed);

    /// <summary>Integer in [min, max); max is exclusive.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((max - min) * Source.NextSingle());

    public static float Value => Source.NextSingle();

    internal static void Seed(World world, int seed) =>
        world.Services.GetOrAdd(RuntimeService<RngState>.Slot, RuntimeService<RngState>.Create).Random = new Random(seed);

    private sealed class RngState
    {
        public Random Random { get; set; } = new();
    }
}
