namespace zudeviduduvoze.morvex.meta.state;

public sealed partial class MetaDataState
{
    /// <summary>The charges it takes to field a doctor who is still resting from a blitz match, by the back office's clock, which stamped the rest.</summary>
    public int GetBlitzDoctorChargeCost(DoctorDataState doc) => GetBlitzDoctorChargeCost(doc, ServerClock.UtcNow);

    /// <inheritdoc cref="GetBlitzDoctorChargeCost(DoctorDataState)"/>
    public int GetBlitzDoctorChargeCost(DoctorDataState doc, DateTime now)
    {
        if (!doc.IsInBlitzCooldown(now))
            return 0;
        int uses = BlitzDataState.BlitzDoctorState.Count(use => use.DoctorId == doc.ObjectId);
        return VariableCostData.GetVariableCostData(VariableCostDataType.BlitzRefresh, uses).Amount;
    }

    /// <summary>What fielding a squad costs: charges, or as many gems when charges fall short. Null when it is free.</summary>
    public ConsumableCost? GetBlitzSquadCost(IEnumerable<DoctorDataState> doctorDataStates) =>
        GetBlitzSquadCost(doctorDataStates, ServerClock.UtcNow);

    /// <inheritdoc cref="GetBlitzSquadCost(IEnumerable{DoctorDataState})"/>
    public ConsumableCost? GetBlitzSquadCost(IEnumerable<DoctorDataState> doctorDataStates, DateTime now)
    {
        int charges = doctorDataStates.Sum(doctor => GetBlitzDoctorChargeCost(doctor, now));
        if (charges <= 0)
            return null;
        bool covered = Consumables.GetConsumableAmount(MetaStateSettings.BlitzCharge) >= charges;
        return ConsumableCost.Of(
            Consumable.Require(covered ? MetaStateSettings.BlitzCharge : MetaStateSettings.HardCurrencyId),
            charges
        );
    }
}
