namespace Morvex.Engine;

/// <summary>
/// A named shape that a mesh can be blended towards: how far some of its vertices move, at full strength, in the
/// mesh's space at rest.
/// </summary>
/// <param name="Vertices">The vertices that move, in ascending order.</param>
/// <param name="Positions">For each of them, how far it moves.</param>
/// <param name="Normals">For each of them, how its normal changes.</param>
public sealed record MorphTarget(string Name, int[] Vertices, Vector3[] Positions, Vector3[] Normals)
{
    /// <summary>Keeps only the vertices that move, from offsets given for every vertex.</summary>
    /// <param name="normals">As many as there are positions, or none.</param>
    public static MorphTarget FromOffsets(string name, Vector3[] positions, Vector3[] normals)
    {
        var moved = new List<int>();
        for (int i = 0; i < positions.Length; i++)
        {
            if (positions[i] != Vector3.Zero || (i < normals.Length && normals[i] != Vector3.Zero))
                moved.Add(i);
        }
        return new(
            name,
            [.. moved],
            [.. moved.Select(i => positions[i])],
            [.. moved.Select(i => i < normals.Length ? normals[i] : Vector3.Zero)]
        );
    }
}
