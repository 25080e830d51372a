/*
 * Checks when a disease may be taken. Prerequisites are written as text, which PrerequisiteText
 * splits into names and which is checked against the catalogue when Start builds it.
 * GetAvailabilityState then weighs those names against the captures of both sides, along with
 * stage locks, shields and blocks.
 */
namespace Morvex.Rules.Tests;

public sealed class AvailabilityTests : DuelTestBase
{
    /// <summary>
    /// Both separators only divide names. Names in parentheses come before the name they belong to,
    /// and text between a closing parenthesis and the next separator is dropped.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("A||B&&C", "A B C")]
    [InlineData("A(B&&C)&&D", "B C A D")]
    [InlineData("A(B()||C)dropped", "B C A")]
    [InlineData("A()", "A")]
    public void PrerequisitesAreSplitOutsideParentheses(string text, string names) =>
        Assert.Equal(names, string.Join(' ', PrerequisiteText.Parse(text)));

    [Theory]
    [InlineData("Gout", "Gout")]
    [InlineData("Ulcer", "own prerequisite")]
    [InlineData("Cold(Flu", "parenthesis")]
    public void BrokenPrerequisitesAreNamedWhenTheCatalogueIsBuilt(string after, string complaint)
    {
        // Adding the disease does not check its text, so the faulty entry is accepted here and
        // reported only by Start.
        AddDisease("Ulcer", SystemName.Digestive, after);

        Assert.Contains(complaint, Assert.ThrowsAny<Exception>(() => Start()).Message);
    }

    /// <summary>
    /// Names match regardless of case, and the opponent's Pressure counts as well as the player's
    /// Cold. Cold||Flu stays Locked although Cold is held, so one of the two is not enough. An
    /// inactive risk factor can still be met, whereas a stage condition locks the disease.
    /// </summary>
    [Theory]
    [InlineData(SystemName.Respiratory, "", AvailabilityState.Available)]
    [InlineData(SystemName.Renal, "", AvailabilityState.Locked)]
    [InlineData(SystemName.Respiratory, "cold||Pressure", AvailabilityState.Available)]
    [InlineData(SystemName.Respiratory, "Cold||Flu", AvailabilityState.Locked)]
    [InlineData(SystemName.Respiratory, "Cold&&Headache", AvailabilityState.AvailableWithPrerequisites)]
    [InlineData(SystemName.Respiratory, "Smoking", AvailabilityState.AvailableWithPrerequisites)]
    [InlineData(SystemName.Respiratory, "Winter", AvailabilityState.Locked)]
    public void ADiseaseOpensOnceEitherSideHoldsItsPrerequisites(
        SystemName system,
        string after,
        AvailabilityState state
    )
    {
        AddDisease("Asthma", system, after);
        AddCondition("Smoking", HealthConditionType.RiskFactors);
        AddCondition("Winter", HealthConditionType.StageCondition);
        Start();
        Capture(Us, "Cold");
        Capture(Them, "Pressure");

        Assert.Equal(state, State("Asthma"));
    }

    [Fact]
    public void StageLocksShieldsAndBlocksComeBeforePrerequisites()
    {
        Start();
        int shieldChanges = 0;
        Conditions.OnSystemShieldsStateChanged += () => shieldChanges++;
        Capture(Us, "Pressure", "Heart", "Flu");

        // The stage lock on Pressure reaches Stroke, even though both Pressure and Heart are held.
        Disease("Pressure").StageLocked = true;
        Conditions.AddSystemShield(SystemName.Respiratory);
        // Shielding the same system again is no change, so the event is raised only once.
        Conditions.AddSystemShield(SystemName.Respiratory);
        Conditions.AddBlockedByOpponentConditions(Disease("Headache"));

        // Flu was captured before its system was shielded and still reads as Purchased, while Cold
        // is blocked.
        Assert.Equal(
            [
                AvailabilityState.Locked,
                AvailabilityState.BlockedByShield,
                AvailabilityState.Purchased,
                AvailabilityState.BlockedByPlayer,
            ],
            new[] { "Stroke", "Cold", "Flu", "Headache" }.Select(State)
        );
        Assert.Equal(
            AvailabilityState.Available,
            Conditions.GetAvailabilityState(Disease("Cold"), ignoreShields: true)
        );
        Assert.Equal(1, shieldChanges);
    }

    private AvailabilityState State(string disease) => Conditions.GetAvailabilityState(Disease(disease));
}
