namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One saved squad of a game mode.</summary>
public sealed class SquadState
{
    /// <summary>The doctors' ids, in the order they stand.</summary>
    public List<string> Doctors { get; set; } = [];

    /// <summary>Names the game mode.</summary>
    public string SquadId { get; set; } = "";

    /// <summary>Which of the game mode's squads this is, counted from 1.</summary>
    public int SlotId { get; set; }

    public bool Selected { get; set; }

    public string ToJson() => RecordJson.Write(this);
}
