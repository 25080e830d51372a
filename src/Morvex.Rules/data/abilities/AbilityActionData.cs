namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One step of an ability level: a script with its values, options, chances and condition.</summary>
public sealed class AbilityActionData : DataRecord
{
    private const int LeastParameterCount = 5;

    public int AbilityAction_Id { get; set; }
    public int MetaAttributes_Id { get; set; }
    public int AbilityDataLevel_Id { get; set; }
    public int AbilityActionDataCondition_Id { get; set; }

    /// <summary>The chance in percent that the step takes part in a use of the ability: 0 is always.</summary>
    public int DropRate { get; set; }

    /// <summary>The chance in percent, drawn when its moment comes, that the step runs: 0 is always.</summary>
    public int RunTimeDropRate { get; set; }

    /// <summary>The script's options, separated by commas.</summary>
    public string Parameter { get; set; } = "";

    /// <summary>The options by position, padded with empty texts to at least five.</summary>
    public IReadOnlyList<string> Parameters
    {
        get
        {
            string[] parts = Parameter.Split(',');
            return [.. parts, .. Enumerable.Repeat("", Math.Max(0, LeastParameterCount - parts.Length))];
        }
    }

    public AbilityAction AbilityAction => field ??= Table<AbilityAction>.Get(AbilityAction_Id);

    public MetaAttributes MetaAttributes => field ??= Table<MetaAttributes>.Get(MetaAttributes_Id);

    public AbilityActionDataCondition? AbilityActionDataCondition =>
        field ??= Table<AbilityActionDataCondition>.FindLinked(AbilityActionDataCondition_Id);
}
