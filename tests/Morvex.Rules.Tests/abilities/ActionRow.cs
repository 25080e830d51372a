/*
 * Describes one ability action as a test writes it and turns it into the linked data rows the game
 * reads. When returns a copy carrying a condition, and AddTo stores the action, its values and the
 * optional condition under a given ability level.
 */
namespace Morvex.Rules.Tests;

/// <summary>One action of the ability under test, as a designer would write it.</summary>
public sealed record ActionRow(string Script, string Parameter, params float[] Values)
{
    public int DropRate { get; init; }

    public int RunTimeDropRate { get; init; }

    private AbilityActionDataCondition? Condition { get; init; }

    private float[] ConditionValues { get; init; } = [];

    public ActionRow When(AbilityActionConditionType type, string argument, float[] values, int dropRate = 0) =>
        this with
        {
            Condition = new()
            {
                ConditionType = type,
                Argument = argument,
                DropRate = dropRate,
            },
            ConditionValues = values,
        };

    public void AddTo(GameDataBuilder data, AbilityDataLevel level)
    {
        // Without a condition nothing on this line runs, so no attribute row is added. With one,
        // the id is written into the condition object itself before it is stored below; adding the
        // same row twice would overwrite it.
        Condition?.MetaAttributes_Id = data.AddAttributes(ConditionValues).Id;
        data.Add(
            new AbilityActionData
            {
                AbilityDataLevel_Id = level.Id,
                AbilityAction_Id = data.Add(new AbilityAction { Name = Script }).Id,
                MetaAttributes_Id = data.AddAttributes(Values).Id,
                AbilityActionDataCondition_Id = Condition is null ? 0 : data.Add(Condition).Id,
                Parameter = Parameter,
                DropRate = DropRate,
                RunTimeDropRate = RunTimeDropRate,
            }
        );
    }
}
