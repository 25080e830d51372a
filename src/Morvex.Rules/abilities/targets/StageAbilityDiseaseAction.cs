namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>An action on diseases, whose first parameter says how they are chosen.</summary>
public abstract class StageAbilityDiseaseAction : StageAbilityAction
{
    /// <param name="selectInput">The kind of disease that the script needs when it acts on the selected one.</param>
    protected StageAbilityDiseaseAction(AbilityActionData row, StageAbilityInputType selectInput)
        : base(row)
    {
        Parameter = ActionParameters.ParseOptionalName<DiseaseSelectionParam>(row.Parameters[0]);
        if (Parameter == DiseaseSelectionParam.Select)
            StageAbilityInputType = selectInput;
        else if (DiseaseSelection.AsksForSystem(Parameter))
            StageAbilityInputType = StageAbilityInputType.System;
    }

    public DiseaseSelectionParam Parameter { get; }

    /// <summary>The diseases to act on. Each call draws anew.</summary>
    /// <param name="allDiseases">The candidates; null for every available disease. The selected one need not be among them.</param>
    public List<Disease> GetDiseaseSelection(
        int randomCount,
        SystemName selectedSystem,
        IReadOnlyList<Disease>? allDiseases = null
    ) => DiseaseSelection.Select(this, Parameter, randomCount, selectedSystem, allDiseases);
}
