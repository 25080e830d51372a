namespace zudeviduduvoze.morvex.meta.state;

public sealed partial class MetaDataState
{
    public List<SquadState> GetSquads() => Squads;

    /// <summary>The squad in one slot of a game mode, made empty when there is none yet.</summary>
    public SquadState GetSquad(IRequireSquad gameMode, int slotId) => GetSquad(gameMode.SquadId, slotId);

    /// <inheritdoc cref="GetSquad(IRequireSquad, int)"/>
    public SquadState GetSquad(string squadId, int slotId)
    {
        var squad = Squads.Find(saved => saved.SquadId == squadId && saved.SlotId == slotId);
        if (squad is null)
            Squads.Add(squad = new SquadState { SquadId = squadId, SlotId = slotId });
        return squad;
    }

    /// <summary>The game mode's selected squad, or else the one in its first slot.</summary>
    public SquadState GetSelectedSquad(IRequireSquad gameMode) =>
        Squads.Find(squad => squad.Selected && squad.SquadId == gameMode.SquadId) ?? GetSquad(gameMode, 1);

    /// <summary>Makes the squad the only selected one of the whole record.</summary>
    public void SetSelectedSquad(IRequireSquad gameMode, SquadState squad)
    {
        foreach (var saved in Squads)
            saved.Selected = false;
        squad.Selected = true;
    }
}
