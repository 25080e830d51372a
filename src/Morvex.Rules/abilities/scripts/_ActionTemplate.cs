namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>The pattern for a new script; it does nothing. Copy it, and list the copy in <see cref="StageAbilityManager"/>.</summary>
public sealed class _ActionTemplate(AbilityActionData row) : StageAbilityAction(row)
{
    public StageAbilityActionAttributes<AbilityAttributes> Attributes { get; } = new(row);

    protected override void Ability_PreExecute()
    {
        // Choose the targets, make every random draw and keep the results. Change nothing in the match yet.
    }

    public override void Ability_Execute(ResultBase? result)
    {
        // Apply each of ResultsToApply(result, ...) and add its target to the matching Affected list.
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        public MetaAttributeField Damage { get; } = new("Val1");
    }
}
