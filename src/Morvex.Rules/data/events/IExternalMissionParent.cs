namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A challenge or an event, as the heading of its list of missions.</summary>
public interface IExternalMissionParent
{
    string DisplayName { get; }
}
