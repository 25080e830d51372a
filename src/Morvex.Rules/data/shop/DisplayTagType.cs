namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The badge on an offer.</summary>
public enum DisplayTagType
{
    Undefined = 0,
    MostPopular = 1,
    BestValue = 2,
    Deal = 3,
    LimitedTime = 4,
}
