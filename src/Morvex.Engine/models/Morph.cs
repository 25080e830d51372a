namespace Morvex.Engine;

/// <summary>
/// The morph channels of one mesh renderer: a percentage for each of its mesh's <see cref="MorphTarget"/>s, 0 for
/// the shape at rest and 100 for the target. The blended shape is worked out again only after a percentage changes,
/// and the renderer poses it as it would the mesh at rest. A morph that is switched off keeps the shape it has, and
/// the percentages set meanwhile wait until it is switched on or applied.
/// </summary>
public sealed class Morph
{
    private readonly Mesh mesh;
    private readonly float[] percents;
    private ModelVertex[]? shaped;
    private Vector3[]? heldNormals;
    private bool isStale;
    private bool isEnabled = true;

    internal Morph(Mesh mesh)
    {
        this.mesh = mesh;
        percents = new float[mesh.Morphs.Count];
    }

    /// <summary>The channels' names, in the mesh's order.</summary>
    public IEnumerable<string> Channels => mesh.Morphs.Select(target => target.Name);

    /// <summary>How often the blended shape has been worked out, for a measure of the cost.</summary>
    public int Blends { get; private set; }

    /// <summary>Whether changes of the percentages reach the shape. Switching off first applies those made so far.</summary>
    public bool Enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled && !value)
                Apply();
            isEnabled = value;
        }
    }

    /// <summary>Whether blending turns the normals with the shape; without, they keep the turn they had.</summary>
    public bool RecalculateNormals { get; set; } = true;

    public bool Has(string channel) => IndexOf(channel) >= 0;

    /// <summary>The percentage of a channel; 0 for one the mesh lacks.</summary>
    public float GetPercent(string channel) => IndexOf(channel) is >= 0 and var i ? percents[i] : 0;

    /// <summary>Sets a channel's percentage. A channel that the mesh lacks is ignored.</summary>
    public void SetPercent(string channel, float percent)
    {
        if (IndexOf(channel) is >= 0 and var i && percents[i] != percent)
            (percents[i], isStale) = (percent, true);
    }

    /// <summary>Puts every channel back to 0.</summary>
    public void Reset()
    {
        isStale |= percents.Any(percent => percent != 0);
        Array.Clear(percents);
    }

    /// <summary>Works the shape out now from the percentages as they stand, switched on or not.</summary>
    public void Apply()
    {
        if (isStale)
            Blend();
    }

    /// <summary>The vertices at rest with the channels blended in.</summary>
    internal ReadOnlySpan<ModelVertex> Vertices
    {
        get
        {
            if (isStale && isEnabled)
                Blend();
            return shaped ?? mesh.Vertices;
        }
    }

    private int IndexOf(string channel)
    {
        for (int i = 0; i < mesh.Morphs.Count; i++)
        {
            if (mesh.Morphs[i].Name == channel)
                return i;
        }
        return -1;
    }

    private void Blend()
    {
        isStale = false;
        Blends++;
        if (Array.TrueForAll(percents, percent => percent == 0))
        {
            shaped = null;
            return;
        }

        var keepsNormals = !RecalculateNormals && shaped is not null;
        if (keepsNormals)
        {
            heldNormals ??= new Vector3[mesh.Vertices.Length];
            for (int i = 0; i < heldNormals.Length; i++)
                heldNormals[i] = shaped![i].Normal;
        }
        shaped ??= new ModelVertex[mesh.Vertices.Length];
        mesh.Vertices.CopyTo(shaped, 0);
        for (int t = 0; t < percents.Length; t++)
        {
            if (percents[t] == 0)
                continue;

            var (target, weight) = (mesh.Morphs[t], percents[t] / 100);
            for (int k = 0; k < target.Vertices.Length; k++)
            {
                ref var vertex = ref shaped[target.Vertices[k]];
                vertex = new(
                    vertex.Position + target.Positions[k] * weight,
                    vertex.Normal + target.Normals[k] * weight
                );
            }
        }
        if (keepsNormals)
        {
            for (int i = 0; i < shaped.Length; i++)
                shaped[i] = shaped[i] with { Normal = heldNormals![i] };
        }
    }
}
