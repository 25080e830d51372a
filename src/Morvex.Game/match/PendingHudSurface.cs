namespace zudeviduduvoze.morvex.stage;

// What the match controller calls of the heads-up display, declared so that the controller builds before the display
// lands. The display's own types replace these, and this file goes, when they arrive.

public sealed class AbilityBuffUIPanel : Component
{
    public TurnBasedObject? TurnBasedObject { get; set; }
}
