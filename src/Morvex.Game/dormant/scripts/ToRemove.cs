using zudeviduduvoze.commonscripts.effects;

namespace zudeviduduvoze.morvex;

/// <summary>Steps the resolution of the two themes' glass down and back: full, half, a quarter, full again.</summary>
public sealed class ToRemove : Component
{
    public RefractionEffect? CureEffect { get; set; }

    public RefractionEffect? KillEffect { get; set; }

    /// <summary>The next ratio after the Cure glass's, given to both.</summary>
    public void Toggle()
    {
        var ratio = CureEffect?.CurrentScaleRatio switch
        {
            1 => 0.5f,
            0.5f => 0.25f,
            _ => 1,
        };
        CureEffect?.CurrentScaleRatio = ratio;
        KillEffect?.CurrentScaleRatio = ratio;
    }
}
