/*
 * Checks what boosters do to a stage: how the catalogue is searched, and how adding a booster
 * changes disease points, treatments, costs, tuning values, events and symptoms. A typical test
 * builds a stage from the fixture, calls AddBooster with ids, and reads the result back from the
 * stage's condition dictionary, balance values or event manager. Boosters act at the moment they
 * are added and change the stage's own data, so the order of the calls matters and an event must
 * be registered before the booster that uses it. The expected numbers depend on the figures in
 * RealTimeData.
 */
using zudeviduduvoze.morvex.boosters;

namespace Morvex.Rules.Tests;

public sealed class BoosterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the boosters added in one
    /// case act on a fixture that the next case does not share.
    /// </summary>
    private readonly RealTimeData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Goes through the dictionary by name on every call, so it reads the points as they stand
    /// after the boosters. The null-forgiving marks mean a misspelt name or a condition without
    /// anatomy points ends in a NullReferenceException, not a failed assertion.
    /// </summary>
    private static AnatomyPoints Init(Stage stage, string name) =>
        stage.HealthConditionDictionary.GetConditionByName(name)!.Data.AnatomyPoints!.GetInitAnatomyPoints();

    [Fact]
    public void TheCatalogueFindsByIdInAnyCaseAndByCategoryInOrder()
    {
        var catalogue = BoosterDictionary.Instance;
        Assert.Equal(50, catalogue.Boosters.Count);

        // The id is given in lower case on purpose, since the lookup must ignore case. An unknown
        // id gives null, and a type without boosters gives an empty sequence, so callers need a
        // null check only for the first.
        var early = Assert.IsType<GenericBooster>(catalogue.FindById("earlybiopoints"));
        Assert.Equal((BoosterType.KillEconomy, 50), (early.Type, early.Cost));
        Assert.Null(catalogue.FindById("Nothing"));
        Assert.Empty(catalogue.FindByType(BoosterType.CureCheats));
        Assert.Equal(
            ["SlowerCollapse", "LongerDays", "BoostScore", "CheapResourceUpgrades", "SlowResources"],
            catalogue.FindByType(BoosterType.CureEnvironement).Select(booster => booster.Id)
        );
        // The price in experience points does not rise evenly with the cost: 75 and 100 both give
        // 3, so dividing by 25 would be wrong for 100 and above.
        Assert.Equal(
            [1, 2, 3, 3, 4, 5],
            new[] { 25, 50, 75, 100, 125, 150 }.Select(cost =>
                new BoosterBase("", BoosterType.Undefined, cost).XpPointsCost
            )
        );
    }

    /// <summary>
    /// The first two rows leave the respiratory points at -10 and move just the nervous ones. The
    /// last two scale both alike: from -10 and -4, a factor of 1.1 gives -11 and -4.4, and 0.75
    /// gives -7.5 and -3.
    /// </summary>
    [Theory]
    [InlineData("CollateralDamage", -10, -9.6)]
    [InlineData("ReduceCollateralDamage", -10, -2.5)]
    [InlineData("DiseasesBoost", -11, -4.4)]
    [InlineData("StrongCardiovascular", -7.5, -3)]
    public void PointBoostersRescaleTheDiseases(string id, float respiratory, float nervous)
    {
        var stage = data.BuildStage();
        stage.AddBooster(id);

        var flu = Init(stage, "Flu");
        Assert.Equal(respiratory, flu.Respiratory, 4);
        Assert.Equal(nervous, flu.Nervous, 4);
        Assert.Equal([id], stage.Boosters.Select(booster => booster.Id));
    }

    [Fact]
    public void ABoosterAddedTwiceAppliesTwice()
    {
        var stage = data.BuildStage();
        stage.AddBooster("DiseasesBoost");
        stage.AddBooster("DiseasesBoost");

        // The second booster works on the result of the first: -10 becomes -11 and then -12.1.
        // Adding ten percent of the starting value twice would give -12.
        Assert.Equal(-12.1f, Init(stage, "Angina").Circulatory, 4);
        Assert.True(stage.ContainsBooster("diseasesboost"));
    }

    [Fact]
    public void TreatmentBoostersKeepEfficiencyWithinNoneAndAll()
    {
        var stage = data.BuildStage();
        // Both treatments are fetched before any booster is added, and the later assertions read
        // through these references. They hold because the boosters change the stage's treatment
        // objects in place; replacing the objects would leave the test reading old values.
        var rest = stage.Disease("Flu").Treatments[0];
        var pill = stage.Disease("Angina").Treatments[0];

        stage.AddBooster("BetterTreatments");
        Assert.Equal((100, 15), (rest.Efficiency, pill.Efficiency));
        stage.AddBooster("TreatmentsLessEffective");
        stage.AddBooster("TreatmentsLessEffective");
        // Each weakening takes 10 points. Rest goes from 100 to 90 to 80, while the pill goes from
        // 15 to 5 and then stops at 0 where plain subtraction would give -5.
        Assert.Equal((80, 0), (rest.Efficiency, pill.Efficiency));

        stage.AddBooster("SlowerTreatments");
        stage.AddBooster("TreatmentsLessExpensive");
        Assert.Equal((3000, 18), (rest.TreatmentTime, rest.Cost));
    }

    [Fact]
    public void CostIntervalAndOperationBoostersChangeTheirGroupsOnly()
    {
        var stage = data.BuildStage();
        var book = stage.HealthConditionDictionary;
        // All six boosters go onto one stage so that a booster reaching beyond its own group would
        // disturb a number checked for another group.
        foreach (
            string id in (string[])
                [
                    "SlowerDiagnosis",
                    "DiagnosisLessExpensive",
                    "RisksEconomy",
                    "LifestylesLessExpensive",
                    "BetterOperations",
                    "LifestyleImpact",
                ]
        )
            stage.AddBooster(id);

        Assert.Equal(
            (1248, 27),
            (book.GetConditionByName("Xray")!.Data.UpdateInterval, book.GetConditionByName("Xray")!.Cost)
        );
        Assert.Equal(40, book.GetConditionByName("Smoking")!.Cost);
        Assert.Equal(18, book.GetConditionByName("Jogging")!.Cost);
        Assert.Equal(15, Init(stage, "Surgery").Circulatory);
        // Surgery has no nervous points, and the operation booster must leave that zero alone
        // while it acts on the circulatory points.
        Assert.Equal(0, Init(stage, "Surgery").Nervous);
        Assert.Equal(5, Init(stage, "Jogging").Circulatory);
        // Flu is a disease, which none of the six boosters is meant to touch, so its cost serves
        // as the control value.
        Assert.Equal(10, stage.Disease("Flu").Cost);
    }

    [Fact]
    public void TuningBoostersChangeTheBalanceAndTheDays()
    {
        var stage = data.BuildStage();
        foreach (
            string id in (string[])
                ["BetterResources", "InstantRiskImpact", "FasterCollapse", "LongerDays", "BoostScore"]
        )
            stage.AddBooster(id);

        var balance = stage.BalanceModifier;
        // The three odds add up to 105, so code that reads them must not treat them as shares of
        // one hundred.
        Assert.Equal(
            (45, 40, 20),
            (balance.BioResourcesLvl1Odds, balance.BioResourcesLvl2Odds, balance.BioResourcesLvl3Odds)
        );
        Assert.Equal(25, balance.InstantRiskFactorBoosterRatio);
        // A factor of 1.3 on the 0.2 that the collapse takes by default gives 0.26.
        Assert.Equal(0.26f, balance.SystemsCollapseHitPerDeadSystem, 5);
        Assert.Equal(1.25f, stage.DaysRatio);
        Assert.Equal(1.2f, balance.BoosterBoostScoreRatio);
    }

    [Fact]
    public void EventBoostersRunTheirEventOrDoNothingWithoutIt()
    {
        var stage = data.BuildStage();
        var log = new List<string>();
        void Listen(RulesLogLevel level, string line) => log.Add(line);
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block. Without that, a failed assertion would leave it collecting lines from later
        // tests.
        RulesLog.OnMessage += Listen;
        try
        {
            stage.AddBooster("RandomDiseases");
            stage.AddBooster("BioPointRush");
            Assert.Empty(stage.ConditionManager.GetAllConditionsIncludingPending());
            // With neither event registered, each of the two boosters writes one log line and
            // leaves the stage without conditions, pending ones included.
            Assert.Equal(2, log.Count(line => line.StartsWith("BOOSTER", StringComparison.Ordinal)));

            // The event gets odds of 0, yet the booster still makes it add diseases, so the
            // booster runs it directly and does not wait for a random draw.
            stage.GameEventsManager.Add(
                new AutoUpgradeHealthCondition("AutoUpgradeDiseases", stage, HealthConditionType.Disease, 0)
            );
            stage.GameEventsManager.Add(new BioPointsRush(stage));
            stage.AddBooster("RandomDiseases");
            stage.AddBooster("BioPointRush");
        }
        finally
        {
            RulesLog.OnMessage -= Listen;
        }
        var added = stage.ConditionManager.HealthConditions;
        Assert.NotEmpty(added);
        // Comparing the list with its distinct form shows that no disease was added twice in the
        // run.
        Assert.Equal(added.Distinct(), added);
        Assert.Equal(GenericBooster.BioPointsRushOdds, stage.GameEventsManager.FindByType<BioPointsRush>()!.Odds);
    }

    [Fact]
    public void SymptomBoostersShowHideOrDropSymptoms()
    {
        var stage = data.BuildStage();
        var flu = stage.Disease("Flu");
        var angina = stage.Disease("Angina");
        // Flu is cut down to one shown symptom out of several potential ones, which leaves
        // MoreSymptoms something to reveal.
        flu.Symptoms.Clear();
        flu.Symptoms.Add(flu.PotentialSymptoms[0]);

        stage.AddBooster("MoreSymptoms");
        Assert.Equal(2, flu.Symptoms.Count);
        Assert.Single(angina.Symptoms);

        stage.AddBooster("LessSymptoms");
        // Flu drops from two symptoms to one, but Angina keeps its single one, so the booster does
        // not strip a disease of its last symptom. The potential symptoms below follow the same
        // rule.
        Assert.Equal(["Cough"], flu.Symptoms.Select(symptom => symptom.Data.Name));
        Assert.Equal(["ChestPain"], angina.Symptoms.Select(symptom => symptom.Data.Name));

        stage.AddBooster("LessPotentialSymptoms");
        Assert.Equal(2, flu.PotentialSymptoms.Count);
        Assert.Single(angina.PotentialSymptoms);
    }
}
