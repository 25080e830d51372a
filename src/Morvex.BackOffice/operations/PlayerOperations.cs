namespace Morvex.BackOffice;

/// <summary>Entering the game, keeping in step with it, and what the player sets freely.</summary>
internal static class PlayerOperations
{
    // Far beyond what the game needs; they only keep a record from being used as storage.
    private const int MaxSettings = 500;
    private const int MaxSquads = 200;
    private const int MaxSquadSize = 10;
    private const int MaxSquadIdLength = 64;

    /// <summary>Settles everything that time has done, since the game is about to read the records whole.</summary>
    public static void Login(Call call)
    {
        // A game names its device; a bot that testing tools log in has none.
        if (call.Has("UniqueId"))
        {
            string device = Secrets.Hash(call.Text("UniqueId"));
            call.Player.Ledger.LastDevice = device;
            call.Office.Accounts.SetDevice(call.Session, device);
        }
        // The name that others see is one player's only.
        if (
            Accounts.CleanName(call.Text("DisplayName")) is { Length: > 0 } name
            && !call.Office.Accounts.IsTakenByAnother(call.Session.AccountId, name)
        )
            call.State.ProfileName = name;

        DailyReset.ApplyIfDue(call.State, call.Now);
        call.Player.Ledger.UnreportedRefills.Clear();
        Calendar.ForgetEarlierRounds(call.Player, call.Now);
        // The game cannot start without a campaign record, and one that is read gets saved.
        _ = call.Player.Campaign;
    }

    public static void Status(Call call)
    {
        // Only hashes are kept, so the other device is named by one; all the game asks is whether it is not its own.
        if (call.Session.DeviceHash is { } own && call.Player.Ledger.LastDevice is { } last && last != own)
        {
            // What follows is told once only, and belongs to the device now playing.
            call.Answer("UniqueId", last[..8]);
            return;
        }

        if (Refill.Energy.TakeReport<EnergyRefillResult>(call.Player, call.Now) is { } energy)
            call.Answer(EnergyRefillResult.ReplyKey, energy.ToJson());
        if (Refill.FreeKit.TakeReport<FreeKitRefillResult>(call.Player, call.Now) is { } fragments)
            call.Answer(FreeKitRefillResult.ReplyKey, fragments.ToJson());
        call.Answer("ApplyDailyReset", DailyReset.ApplyIfDue(call.State, call.Now) ? "true" : "false");
    }

    public static void SetSetting(Call call)
    {
        var settings = call.State.SettingState;
        switch (call.Text("type"))
        {
            case "setting":
                settings.Settings[call.Text("key")] = call.Number("value", int.MinValue, int.MaxValue);
                break;
            case "tutorial":
                settings.TutorialProgress[call.Text("key")] = call.Flag("value");
                break;
            default:
                throw call.Malformed("\"type\" must be setting or tutorial.");
        }
        if (settings.Settings.Count + settings.TutorialProgress.Count > MaxSettings)
            throw call.Malformed("There are too many settings.");
    }

    public static void SaveSquad(Call call)
    {
        var sent = call.Record<SquadState>("SquadState");
        // A squad always belongs to a game mode; one without a name, or with a gap for its doctors, is no squad at all.
        if (sent is not { SquadId.Length: > 0, Doctors: { } doctors } || doctors.Contains(null!))
            throw call.Malformed("The squad names no game mode or lacks its doctors.");
        if (sent is { Doctors.Count: > MaxSquadSize } or { SquadId.Length: > MaxSquadIdLength } or { SlotId: < 0 })
            throw call.Malformed("The squad is out of bounds.");

        // Other players fight these squads, so each must hold real doctors, once each.
        call.State.GetSquad(sent.SquadId, sent.SlotId).Doctors =
        [
            .. sent.Doctors.Distinct().Where(id => call.State.GetDoctorById(id) is not null),
        ];
        if (call.State.Squads.Count > MaxSquads)
            throw call.Malformed("There are too many squads.");
    }
}
