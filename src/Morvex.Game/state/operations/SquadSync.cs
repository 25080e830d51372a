/*
 * Replaces the doctors of one squad slot in the player's state and, unless localOnly is set, sends
 * the whole squad to the back office as JSON.
 */
namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Saving squads, to the player's record and to the back office.</summary>
public static class SquadSync
{
    extension(MetaDataState state)
    {
        public void SaveSquad(IRequireSquad gameMode, IEnumerable<Doctor> squad, int slotId, bool localOnly) =>
            state.SaveSquad(gameMode, squad.Select(doctor => doctor.DoctorId), slotId, localOnly);

        public void SaveSquad(IRequireSquad gameMode, IEnumerable<string> squad, int slotId, bool localOnly)
        {
            var saved = state.GetSquad(gameMode, slotId);
            // The spread runs the sequence once and stores its items, so a lazy query, such as the
            // one from the other overload, is not kept.
            saved.Doctors = [.. squad];
            if (localOnly)
                return;
            var call = new CloudScriptMethod { Method = BackOfficeMethods.SaveSquad };
            PlayFabManager.Instance.InvokeBackOffice(call.With("SquadState", saved.ToJson()));
        }
    }
}
