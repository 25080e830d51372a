namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>A ready-made layout of a strip: slot i holds the i-th icon of its side.</summary>
public sealed class AbilityBuffUIPanelPlaceHolder : Component
{
    public required IReadOnlyList<Node> PlaceHolders { get; init; }

    public AbilityBuffUIType BuffUIType { get; init; }
}
