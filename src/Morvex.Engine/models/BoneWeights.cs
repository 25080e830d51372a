namespace Morvex.Engine;

/// <summary>The bones that carry a vertex, heaviest first, and their shares, which add up to 1.</summary>
public readonly record struct BoneWeights(byte First, byte Second, byte Third, byte Fourth, Vector4 Shares)
{
    /// <summary>Orders and normalises four influences.</summary>
    public static BoneWeights From(Vector4 bones, Vector4 shares)
    {
        Span<float> keys = [-shares.X, -shares.Y, -shares.Z, -shares.W];
        Span<byte> order = [(byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W];
        keys.Sort(order);

        float total = keys[0] + keys[1] + keys[2] + keys[3];
        return new(order[0], order[1], order[2], order[3], total < 0 ? new Vector4(keys) / total : Vector4.UnitX);
    }
}
