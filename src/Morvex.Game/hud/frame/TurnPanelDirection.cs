namespace zudeviduduvoze.morvex.stage;

/// <summary>Where the turn banner points: the player's side, the opponent's, or a body system above.</summary>
public enum TurnPanelDirection
{
    Undefined,
    Left,
    Right,
    Top,
}
