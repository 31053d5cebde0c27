namespace Zuppets.Engine.Core;

/// <summary>Uniform random draws: integer ranges exclude the upper bound, real ranges include both bounds.</summary>
public static class Rng
{
    const int RealSteps = 1 << 24;
    static Random random = new();

    /// <summary>Restarts the generator from a seed so a test sees a fixed sequence.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>min inclusive, max exclusive; returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Both bounds inclusive.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A real number in 0..1, both ends included.</summary>
    public static float Value => random.Next(RealSteps + 1) / (float)RealSteps;
}
