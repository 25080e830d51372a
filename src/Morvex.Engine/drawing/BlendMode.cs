namespace Morvex.Engine;

public enum BlendMode
{
    /// <summary>Covers what lies behind.</summary>
    Normal,

    /// <summary>Brightens what lies behind, like light.</summary>
    Additive,
}
