namespace zudeviduduvoze.morvex.meta;

/// <summary>Another player, offered as an opponent.</summary>
public abstract class OpponentInfoBase
{
    /// <summary>What the back office shows of that player's progress; null until it has been read.</summary>
    public MetaDataState? MetaDataState { get; set; }
}
