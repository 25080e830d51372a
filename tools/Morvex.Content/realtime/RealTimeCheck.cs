/*
 * Compiles the real-time sources, saves their tables to a temporary file and opens it as the game
 * data, then compares what the game's own tables and managers list with the texts at hand. Run
 * gathers the faults in one list, which the local function Need and CheckStage add to. A stage is
 * played only while that list is empty. DataLayer, AchievementManager and AchievementBase.Service
 * are shared static state, so Run must not overlap with other work that uses them.
 */
using System.Globalization;
using zudeviduduvoze.commonscripts.gameservice;
using zudeviduduvoze.morvex.achievements;
using zudeviduduvoze.morvex.boosters;
using zudeviduduvoze.morvex.cards;

namespace Morvex.Content.RealTime;

/// <summary>
/// Checks the real-time stages in their own game data: that each condition, symptom, booster, card and achievement has
/// its texts, that each disease can be found and treated, and that each stage is played to its end.
/// </summary>
public static class RealTimeCheck
{
    /// <summary>The most days a stage may take to end.</summary>
    public const int MaxDays = 1000;

    /// <summary>Replaces any open game data, and leaves the layer closed.</summary>
    public static (IReadOnlyList<ContentFault> Faults, int Stages) Run(
        SourceTree sources,
        IReadOnlyDictionary<string, string> texts
    )
    {
        RealTimeContent content;
        try
        {
            content = RealTimeContent.Compile(sources);
        }
        catch (ContentException problem)
        {
            // Without compiled content there is nothing to open or play, so the compiler's faults
            // are the whole result and the stage count is 0.
            return (problem.Faults, 0);
        }
        var faults = new List<ContentFault>();
        var language = new SourceField("content/texts/en");
        var conditionsFile = new SourceField(RealTimeContent.ConditionsFile);
        void Need(string key, SourceField asker)
        {
            if (!texts.ContainsKey(key))
                faults.Add(asker.Fault($"needs the text {key}"));
        }

        string file = Path.GetTempFileName();
        // Remembered before the try block, so that the finally block can put it back however the
        // checks end.
        var service = AchievementBase.Service;
        try
        {
            content.Tables.Save(file);
            DataLayer.Instance.Init(file);
            foreach (var row in Table<HealthConditionData>.Rows)
            {
                foreach (string kind in (string[])["Name", "ShortDesc", "Desc"])
                    Need($"Condition.{kind}.{row.Name}", conditionsFile);
            }
            foreach (var symptom in Table<SymptomData>.Rows)
                Need($"Symptom.Name.{symptom.Name}", conditionsFile["symptoms"]);
            foreach (var (name, disease) in content.Conditions.Diseases)
            {
                // Compile has already refused unknown names in both lists, so a count above zero
                // means a real diagnosis or treatment.
                if (disease.Diagnoses.Count == 0 || disease.Treatments.Count == 0)
                    faults.Add(conditionsFile["diseases"][name].Fault("needs a diagnosis and a treatment"));
            }

            // Several boosters may share an id; without Distinct a missing text would be reported
            // once for each of them.
            foreach (string id in BoosterDictionary.Instance.Boosters.Select(booster => booster.Id).Distinct())
            {
                Need($"Booster.{id}.Name", language);
                Need($"Booster.{id}.Desc", language);
            }
            var cards = CardsManager.Instance;
            foreach (var card in cards.AllDiagnosisCards.Concat<CardBase>(cards.AllDiseaseCards))
            {
                Need(string.Format(CultureInfo.InvariantCulture, CardBase.NameResxValue, card.ItemId), conditionsFile);
                Need(
                    string.Format(CultureInfo.InvariantCulture, CardBase.DescriptionResxValue, card.ItemId),
                    conditionsFile
                );
            }
            // The service is replaced before the manager is killed and asked for again, so the
            // achievements are listed with AchievementRecord in place and not the caller's
            // service.
            AchievementBase.Service = new AchievementRecord();
            AchievementManager.Kill();
            foreach (var achievement in AchievementManager.Instance.All)
            {
                Need($"Achievement.{achievement.Id}.Name", language);
                Need($"Achievement.{achievement.Id}.Desc", language);
            }

            foreach (var stage in content.Stages)
                CheckStage(stage, content.Definitions[stage.Name], texts, faults);
        }
        finally
        {
            // Runs after a failure as well. The file is deleted last, once the layer that was
            // opened on it has been killed.
            AchievementManager.Kill();
            AchievementBase.Service = service;
            DataLayer.Kill();
            File.Delete(file);
        }
        return (faults, content.Stages.Count);
    }

    private static void CheckStage(
        Source<RealTimeStageSource> stage,
        zudeviduduvoze.morvex.stage.stagebuilder.StageData definition,
        IReadOnlyDictionary<string, string> texts,
        List<ContentFault> faults
    )
    {
        if (!texts.ContainsKey($"GenericStage.Objective.{stage.Value.Objective}"))
            faults.Add(
                stage.Field["objective"].Fault($"needs the text GenericStage.Objective.{stage.Value.Objective}")
            );
        foreach (string booster in stage.Value.Boosters.Where(id => BoosterDictionary.Instance.FindById(id) is null))
            faults.Add(stage.Field["boosters"].Fault($"no booster is named '{booster}'"));
        // Balance keys must match a public property of BalanceModifier exactly, including upper
        // and lower case, because GetProperty is case-sensitive by default.
        foreach (
            string name in stage.Value.Balance.Keys.Where(name => typeof(BalanceModifier).GetProperty(name) is null)
        )
            faults.Add(stage.Field["balance"].Fault($"no tuning value is named '{name}'"));
        // The list is shared by the whole run, so a missing text or a fault in an earlier stage
        // also keeps this stage from being played. The checks above still run for it.
        if (faults.Count > 0)
            return;

        // Seeding anew for each stage keeps its outcome independent of how many random numbers the
        // stages before it drew.
        QLRandom.Seed(1);
        var run = new GenericStageRun(definition, stage.Value.Boosters);
        run.Start();
        if (!run.PlayFor(MaxDays))
            faults.Add(stage.Field.Fault($"is not over after {MaxDays} days"));
    }
}
