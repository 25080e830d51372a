namespace Morvex.Content.Data;

/// <summary>The stats that grow with a doctor, in the order of their columns.</summary>
public enum Stat
{
    Health,
    Knowledge,
    Impact,
    Immunity,
    Focus,
    Resistance,
}
