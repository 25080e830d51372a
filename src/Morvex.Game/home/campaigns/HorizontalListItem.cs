namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A tile of a sideways list: a picture, a title, a lock and a button.</summary>
public class HorizontalListItem : Component
{
    public required Label Title { get; init; }

    public required ResourceButton Button { get; init; }

    public required Image LockIcon { get; init; }

    public required Image MainImage { get; init; }
}
