/*
 * Applies a queued command to a record: each method reads the command's text parameters and passes
 * them to the method of the same name without "_Server". The parameters are all read before that
 * method starts, so a number that can't be parsed throws with the record still untouched by the
 * command.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.meta.state;

// Replays of queued commands on a record. They charge and check nothing, so the back office does not use them.
public static partial class UpgradeManager
{
    public static DoctorDataState UnlockDoctor_Server(MetaDataState state, CloudScriptMethod command) =>
        UnlockDoctor(state, null, command.Params["doctorId"], system: false);

    public static DoctorDataState? UpgradeDoctorLevel_Server(MetaDataState state, CloudScriptMethod command) =>
        UpgradeDoctorLevel(state, null, command.Params["doctorId"], Number(command, "jumpTo"));

    public static DoctorDataState? UpgradeRank_Server(MetaDataState state, CloudScriptMethod command) =>
        UpgradeRank(state, null, command.Params["doctorId"]);

    public static MetaObjectDataState? UpgradeAbility_Server(MetaDataState state, CloudScriptMethod command) =>
        UpgradeAbility(state, null, command.Params["doctorId"], command.Params["abilityId"]);

    public static DoctorDataState? EquipGearSlot_Server(MetaDataState state, CloudScriptMethod command) =>
        EquipGearSlot(state, null, command.Params["doctorId"], Number(command, "tier"), Number(command, "slotId"));

    /// <summary>
    /// The consumable's name is resolved and the amount parsed before any crafting begins.
    /// </summary>
    public static bool CraftItem_Server(MetaDataState state, CloudScriptMethod command) =>
        CraftItem(state, Consumable.Require(command.Params["consumable"]), Number(command, "amount"));

    public static DoctorDataState? UpgradeGearTier_Server(MetaDataState state, CloudScriptMethod command) =>
        UpgradeGearTier(state, command.Params["doctorId"]);

    /// <summary>
    /// The invariant culture reads a number alike under every regional setting. Text that is no int
    /// throws; it doesn't become 0.
    /// </summary>
    private static int Number(CloudScriptMethod command, string name) =>
        int.Parse(command.Params[name], CultureInfo.InvariantCulture);
}
