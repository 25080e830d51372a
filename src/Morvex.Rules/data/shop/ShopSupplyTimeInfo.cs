namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The supply window around a moment. Windows last eight hours and count from the creation of the player's records.</summary>
public sealed class ShopSupplyTimeInfo(MetaDataState state, DateTime now)
{
    private static readonly TimeSpan Length = TimeSpan.FromHours(8);

    public DateTime LastRefreshTime { get; } = now.AddTicks(-((now - state.CreationDate).Ticks % Length.Ticks));

    public DateTime NextRefreshTime => LastRefreshTime + Length;
}
