namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A test on an action, with the values and the chance that replace the action's own while it holds.</summary>
public sealed class AbilityActionDataCondition : DataRecord
{
    public AbilityActionConditionType ConditionType { get; set; }

    /// <summary>What to test for. "$1,Nervous" makes the test on what action 1 affected.</summary>
    public string Argument { get; set; } = "";

    /// <summary>From 1 to 99, replaces the action's drop rate.</summary>
    public int DropRate { get; set; }

    /// <summary>Only shown in texts.</summary>
    public int RunTimeDropRate { get; set; }
    public int MetaAttributes_Id { get; set; }

    public MetaAttributes MetaAttributes => field ??= Table<MetaAttributes>.Get(MetaAttributes_Id);
}
