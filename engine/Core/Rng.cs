namespace Engine;

/// <summary>The game's random source; tests seed it for repeatable runs.</summary>
public static class Rng
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>Integer in [min, max); max is exclusive.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((max - min) * random.NextSingle());

    public static float Value => random.NextSingle();
}
