namespace Morvex.BackOffice;

/// <summary>
/// A player's new day begins only at a login or a status call, the two moments at which the game hears of it. Between
/// midnight and then, both sides keep counting for the old day, and so stay in agreement.
/// </summary>
internal static class DailyReset
{
    public static bool ApplyIfDue(MetaDataState state, DateTime now)
    {
        if (now < state.NextDailyReset)
            return false;
        state.ApplyDailyReset();
        state.NextDailyReset = Next(state, now);
        return true;
    }

    public static DateTime Next(MetaDataState state, DateTime now) =>
        MetaStateSettings.GetNextDailyReset(state.MetaTimeZone, now);
}
