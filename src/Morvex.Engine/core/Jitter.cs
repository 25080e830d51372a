namespace Morvex.Engine;

/// <summary>Randomness for looks and sounds. It never touches the generator that decides a game.</summary>
public static class Jitter
{
    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, World.Current.Cosmetics.NextSingle());

    /// <summary>A whole number from 0 up to, but not including, <paramref name="count"/>.</summary>
    public static int Index(int count) => World.Current.Cosmetics.Next(count);
}
