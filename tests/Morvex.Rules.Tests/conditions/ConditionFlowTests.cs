/*
 * Follows a condition from being added, through commit and repeats, to treatment, price and
 * symptoms. The constructor prepares Ulcer, and each test completes the data before Start builds
 * the duel from it. AddCondition only queues, and CommitConditions makes the condition active,
 * which the Commit helper does in one step. RepeatCondition and Tick are then called by hand, so
 * time passes only as far as a test says.
 */
namespace Morvex.Rules.Tests;

public sealed class ConditionFlowTests : DuelTestBase
{
    private readonly HealthConditionData ulcer;

    public ConditionFlowTests()
    {
        ulcer = AddDisease("Ulcer", SystemName.Digestive);
        // In milliseconds: one repeat a second, unless a test sets another interval.
        ulcer.UpdateInterval = 1000;
        Data.Add(
            new AnatomyPointsData
            {
                Id = ulcer.Id,
                InitDigestive = -2,
                RepeatDigestive = -1,
            }
        );
    }

    private float Hp => Assert.IsType<SystemInfo>(Us.StageAnatomyManager.GetSystemInfoByName(SystemName.Digestive)).Hp;

    /// <summary>
    /// The initial -2 costs 10 health, five for each point. Nothing is lost if init is off or the
    /// system is shielded, though the condition is still added.
    /// </summary>
    [Theory]
    [InlineData(true, false, 90)]
    [InlineData(false, false, 100)]
    [InlineData(true, true, 100)]
    public void AConditionSetsInWhenItIsCommitted(bool init, bool shielded, float hp)
    {
        Start();
        var added = new List<HealthConditionBase>();
        Conditions.OnConditionAdded += item => added.Add(item.Condition);
        if (shielded)
            Conditions.AddSystemShield(SystemName.Digestive);

        Conditions.AddCondition(Disease("Ulcer"), showMessage: false, init);
        Assert.True(Conditions.IsConditionPendingCommit(Disease("Ulcer")));
        Assert.Empty(Conditions.HealthConditions);

        Conditions.CommitConditions();
        Assert.Equal([Disease("Ulcer")], added);
        Assert.Equal(hp, Hp);
    }

    /// <summary>
    /// The interval is cut to whole seconds: 2500 counts as 2, so 100 seconds bring 50 repeats and
    /// -2 - 50 = -52, and a repeat count of 10 stops at -12. The simulation leaves out the initial
    /// points and weighs each repeat threefold. At 500 it still repeats only once a second, giving
    /// -9, and at 0 not at all.
    /// </summary>
    [Theory]
    [InlineData(2500, 0, -52, -3)]
    [InlineData(1000, 10, -12, -9)]
    [InlineData(500, 0, -2, -9)]
    [InlineData(0, 0, -2, 0)]
    public void PointsAddUpByTheInterval(int interval, int repeatCount, float inHundredSeconds, float inThreeSeconds)
    {
        (ulcer.UpdateInterval, ulcer.RepeatCount) = (interval, repeatCount);
        Start();
        Commit("Ulcer");

        Assert.Equal(inHundredSeconds, Disease("Ulcer").GetCulmulativeAnatomyPoints(100).Digestive);
        Assert.Equal(inThreeSeconds, Conditions.SimulateImpact(3, useShields: false).Digestive);
    }

    [Fact]
    public void ARiskFactorReleasesItsShareEveryFourteenthRepeat()
    {
        Data.Add(
            new AnatomyPointsData
            {
                Id = AddCondition("Coffee", HealthConditionType.RiskFactors).Id,
                RepeatDigestive = 2,
            }
        );
        Start();
        Conditions.AvailableRiskFactorsCount = 1;
        var coffee = Commit("Coffee");
        // One Ulcer repeat costs 3 health, which accounts for the 97 below.
        Conditions.RepeatCondition(Commit("Ulcer"));

        for (int repeat = 0; repeat < 13; repeat++)
            Conditions.RepeatCondition(coffee);
        Assert.Equal(97, Hp);

        // Thirteen repeats were only counted. The fourteenth takes 2 * 3 = 6 health at once, from
        // 97 to 91.
        Conditions.RepeatCondition(coffee);
        Assert.Equal(91, Hp);
        Assert.Equal(AvailabilityState.Locked, coffee.GetAvailabilityState(Conditions));
    }

    /// <summary>
    /// Treatment time is cut to whole seconds, so 2999 lasts two ticks and 500 is over as soon as
    /// it starts.
    /// </summary>
    [Theory]
    [InlineData(2999, 2)]
    [InlineData(500, 0)]
    public void AFinishedTreatmentWeakensItsDiseaseAndRaisesThePriceOfTheNext(int milliseconds, int seconds)
    {
        Data.Add(
            new TreatmentData
            {
                HealthConditionId = ulcer.Id,
                TreatmentId = AddCondition("Antacid", HealthConditionType.Treatment).Id,
                TreatmentTime = milliseconds,
                Efficiency = 50,
            }
        );
        // Bleeding depends on Ulcer, so its price shows what curing a prerequisite costs: 10
        // becomes 13.
        AddDisease("Bleeding", SystemName.Digestive, "Ulcer").Cost = 10;
        Start();
        Capture(Us, "Ulcer");
        Conditions.AddMultiplayerTreatment("Ulcer", "antacid");

        Disease("Ulcer").Treatments[0].Start();
        for (int second = 0; second < seconds; second++)
        {
            Assert.Equal(AvailabilityState.InTreatment, Conditions.GetAvailabilityState(Disease("Ulcer")));
            Conditions.Tick(1);
        }
        // A cured disease goes on repeating, but the efficiency of 50 halves the usual loss of 3,
        // which leaves 98.5.
        Conditions.RepeatCondition(Disease("Ulcer"));

        Assert.Equal(AvailabilityState.Cured, Conditions.GetAvailabilityState(Disease("Ulcer")));
        Assert.Equal((98.5f, 13), (Hp, Conditions.GetConditionCost(Disease("Bleeding")).Cost));
    }

    /// <summary>
    /// The order of the two modifiers matters: 10 - 20 is raised to 0 before 5 is added. Limiting
    /// only the final sum would give 0 instead of 5.
    /// </summary>
    [Fact]
    public void APriceStopsAtZeroAfterEachModifier()
    {
        ulcer.Cost = 10;
        int diet = AddCondition("Diet", HealthConditionType.Lifestyle).Id;
        Data.Add(
            new CostModifierData
            {
                HealthConditionId = diet,
                Type = CostModifierType.System,
                ObjectId = (int)SystemName.Digestive,
                Value = -20,
            }
        );
        Data.Add(
            new CostModifierData
            {
                HealthConditionId = diet,
                Type = CostModifierType.HealthCondition,
                ObjectId = ulcer.Id,
                Value = 5,
            }
        );
        Start();
        Commit("Diet");

        Assert.Equal(5, Conditions.GetConditionCost(Disease("Ulcer")).Cost);
        Assert.Empty(Conditions.GetConditionCost(Disease("Cold")).CostModifiers);
    }

    [Fact]
    public void ASymptomOfTwoDiseasesIsListedOnceAtItsWorst()
    {
        int nausea = Data.Add(new SymptomData { Name = "Nausea" }).Id;
        int gout = AddDisease("Gout", SystemName.Digestive).Id;
        Data.Add(
            new HealthConditionSymptomsData
            {
                HealthConditionId = gout,
                SymptomId = nausea,
                SymptomSeverity = SymptomSeverity.Mild,
            }
        );
        Data.Add(
            new HealthConditionSymptomsData
            {
                HealthConditionId = ulcer.Id,
                SymptomId = nausea,
                SymptomSeverity = SymptomSeverity.Severe,
                Primary = 1,
            }
        );
        Start();
        // The mild case is committed first, so simply keeping the first entry found would fail the
        // check for Severe.
        Commit("Gout");
        Commit("Ulcer");

        Assert.Equal(2, Conditions.GetSymptoms(unique: false).Count);
        Assert.True(
            Assert.Single(Conditions.GetSymptoms(unique: true))
                is { Severity: SymptomSeverity.Severe, BaseRevelancy: 6, Revelancy: 6 }
        );
    }

    /// <summary>
    /// Needs Start to have run, as the condition comes from the player's dictionary. The initial
    /// points are switched off, so health figures in the callers reflect repeats only.
    /// </summary>
    private HealthConditionBase Commit(string name)
    {
        var condition = Us.HealthConditionDictionary.GetConditionByName(name);
        Assert.NotNull(condition);
        Conditions.AddCondition(condition, showMessage: false, initCondition: false);
        Conditions.CommitConditions();
        return condition;
    }
}
