/*
 * Checks who or what an action may be aimed at. The first tests run real actions through Play,
 * with the rule given as the row's parameter, and read the affected diseases, doctors or systems.
 * The last two ask AbilityTargets directly, which answers whether an ability suits the current
 * selection and what the player may pick from. Random rules are made predictable by giving a count
 * that covers the whole pool, or by leaving a single candidate.
 */
namespace Morvex.Rules.Tests;

public sealed class TargetSelectionTests : DuelTestBase
{
    /// <summary>
    /// Count is an upper limit: Random takes the three open diseases for 9 and none for 0, whereas
    /// All ignores it. The system rules stay in Cold's system, and RandomSystemAuto also leaves out
    /// Cold itself. CountPerSystem with 2 yields two respiratory diseases and one circulatory.
    /// </summary>
    [Theory]
    [InlineData("Select", 9, "Cold")]
    [InlineData("All", 0, "Cold Flu")]
    [InlineData("Random", 9, "Cold Flu Heart")]
    [InlineData("Random", 0, "")]
    [InlineData("RandomSystem", 9, "Cold Flu")]
    [InlineData("RandomSystemAuto", 9, "Flu")]
    [InlineData("Tier2", 9, "Flu")]
    [InlineData("Tier3", 9, "")]
    [InlineData("CountPerSystem", 2, "Cold Flu Heart")]
    public void DiseasesAreChosenAmongTheAvailableOnes(string rule, int count, string chosen)
    {
        Start(new ActionRow("HitDisease", rule, 1, count));
        // Takes both diseases out of the pool, while holding Pressure opens Heart.
        Capture(Them, "Pressure", "Headache");

        Assert.Equal(chosen, Names(Play("Cold").GetAllDiseaseAttacked()));
    }

    /// <summary>
    /// Here a count of 0 means no limit, unlike Random above, where 0 picks nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "Cold Flu")]
    [InlineData(1, "Cold")]
    public void TheCapturesOfAUseCanBeTargeted(int count, string chosen)
    {
        Start(new("HitDisease", "All", 10), new("LockDisease", "AllCapturedOnTurn", 1, count));

        Assert.Equal(chosen, Names(Play("Cold").Actions[1].AffectedDiseases));
    }

    /// <summary>
    /// The random rules leave out the selected doctor, and IgnoreExclude lets that one back in,
    /// though not Ann, who is acting. The priority rules fill up with tagged doctors first, so a
    /// count of 3 adds Di after Ann and Cy. AllOthers works on the side of the selected doctor, so
    /// choosing Xan yields Yul.
    /// </summary>
    [Theory]
    [InlineData("", 9, "Bob", "Ann")]
    [InlineData("AllyRandom", 9, "Bob", "Cy Di")]
    [InlineData("AllyRandom,IgnoreExclude", 9, "Bob", "Bob Cy Di")]
    [InlineData("OpponentRandom", 9, "Xan", "Yul")]
    [InlineData("OpponentRandomPriority,Surgeon", 1, "Bob", "Yul")]
    [InlineData("AllyRandomPriority,Surgeon", 2, "Bob", "Ann Cy")]
    [InlineData("AllyRandomPriority,Surgeon", 3, "Bob", "Ann Cy Di")]
    [InlineData("Tag,Surgeon", 9, "Bob", "Ann Cy")]
    [InlineData("TagOthers,Surgeon", 9, "Bob", "Cy")]
    [InlineData("OpponentTag,Surgeon", 9, "Bob", "Yul")]
    [InlineData("Chain", 1, "Bob", "Cy")]
    [InlineData("Chain", 2, "Bob", "Ann Cy")]
    [InlineData("Chain", 2, "Di", "Bob Cy")]
    [InlineData("Previous", 0, "Bob", "Bob")]
    [InlineData("Position,1", 0, "Bob", "Bob")]
    [InlineData("AllOthers", 9, "Xan", "Yul")]
    public void DoctorsAreChosenByTheRule(string rule, int count, string selected, string chosen)
    {
        // The first row only takes the selected doctor as its target, which gives Previous and
        // Chain in the second row something to refer to.
        Start(new("DoctorTurnMeter", "SelectAlly", 0.1f), new("DoctorTurnMeter", rule, 0.1f, count));
        Ann.Doctor.PassiveAttributes.Focus.Value = 200;

        Assert.Equal(chosen, Names(Play(doctor: selected).Actions[1].AffectedSquadMembers));
    }

    [Theory]
    [InlineData("", "Circulatory Digestive Nervous Respiratory")]
    [InlineData("Random", "Circulatory Digestive Respiratory")]
    [InlineData("AllOthers", "Circulatory Digestive Respiratory")]
    [InlineData("Previous", "Nervous")]
    [InlineData("Position,1", "Nervous")]
    public void SystemsAreChosenByTheRule(string rule, string chosen)
    {
        // Auto takes the selected disease's system, Nervous, so Random and AllOthers in the second
        // row leave it out.
        Start(new("SystemTurnMeter", "Auto", 0.1f), new("SystemTurnMeter", rule, 0.1f, 9));

        Assert.Equal(chosen, Names(Play("Headache").Actions[1].AffectedSystems));
        // Leaving a system out must work on a copy. Removing it from the side's own list would
        // take it out of play for the rest of the match.
        Assert.Equal(4, Us.GetAnatomyManager().AvailableSystems.Count);
    }

    /// <summary>
    /// The selection suits Uncapture when the opponent holds it and ActivateDisease when the player
    /// does. Otherwise the state tells where a suitable disease lies: ActivateDisease needs Cold,
    /// which shares Flu's system but not Headache's. With ClearLockDisease and Uncapture together,
    /// Cold gives AvailableInOtherSystems, although Uncapture alone finds Flu in the same system.
    /// </summary>
    [Theory]
    [InlineData("HitDisease", "Headache", AbilityAvailabilityState.Available)]
    [InlineData("HitDisease", "Cold", AbilityAvailabilityState.AvailableInCurrentSystem)]
    [InlineData("HitDisease", "Pressure", AbilityAvailabilityState.AvailableInCurrentSystem)]
    [InlineData("HitDisease Uncapture", "Headache", AbilityAvailabilityState.Available)]
    [InlineData("Uncapture", "Flu", AbilityAvailabilityState.Available)]
    [InlineData("Uncapture", "Cold", AbilityAvailabilityState.AvailableInCurrentSystem)]
    [InlineData("ActivateDisease", "Flu", AbilityAvailabilityState.AvailableInCurrentSystem)]
    [InlineData("ActivateDisease", "Headache", AbilityAvailabilityState.AvailableInOtherSystems)]
    [InlineData("ClearLockDisease", "Heart", AbilityAvailabilityState.AvailableInCurrentSystem)]
    [InlineData("ClearLockDisease Uncapture", "Cold", AbilityAvailabilityState.AvailableInOtherSystems)]
    [InlineData("HealDisease GiveEnergy", "Stroke", AbilityAvailabilityState.Available)]
    public void AnAbilityIsAvailableWhenTheSelectionSuitsIt(
        string scripts,
        string selected,
        AbilityAvailabilityState state
    )
    {
        Start([.. scripts.Split(' ').Select(script => new ActionRow(script, ""))]);
        Capture(Us, "Cold");
        Capture(Them, "Flu");
        Disease("Pressure").AddLock(Them, 1);

        Assert.Equal(
            state,
            AbilityTargets.GetAvailability(Prepare(), Disease(selected), Disease(selected).TargetSystem)
        );
    }

    [Fact]
    public void ThePlayerIsOfferedOnlyWhatAnswersTheQuestion()
    {
        // Each of the other two fails one test: Headache is damaged but lies in another system,
        // and Flu is in the right system but already captured.
        Start();
        Hit("Cold", Them, 5);
        Hit("Headache", Them, 5);
        Capture(Them, "Flu");

        Assert.Equal(
            "Cold",
            Names(
                AbilityTargets.GetDiseases(
                    Us,
                    StageAbilityInputType.SelectOpponentDiseaseWithDamage,
                    SystemName.Respiratory
                )
            )
        );
        // Ann is the one acting, so she is not offered as her own ally.
        Assert.Equal("Bob Cy Di", Names(AbilityTargets.GetDoctors(Prepare(), StageAbilityInputType.Squad)));
        Assert.Equal("Xan Yul", Names(AbilityTargets.GetDoctors(Prepare(), StageAbilityInputType.EnemySquad)));
    }
}
