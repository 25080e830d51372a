namespace zudeviduduvoze.morvex.cards;

/// <summary>A card about one disease.</summary>
public abstract class DiseaseCardBase(CardData cardData, Disease disease) : CardBase(cardData)
{
    public Disease Disease { get; } = disease;

    public override int Cost => Disease.Cost;

    public override CardType CardType => CardType.Disease;
}

/// <summary>Plays its disease into the stage.</summary>
public sealed class DiseaseCard(Disease disease)
    : DiseaseCardBase(new CardData { Name = "Disease_" + disease.Data.Name }, disease)
{
    public override bool ShowProgress => false;

    protected override void Card_Execute()
    {
        if (CurrentStage is not { } stage)
            return;
        if (stage.ConditionManager.HealthConditionDictionary.GetConditionByName(Disease.Data.Name) is not Disease own)
        {
            RulesLog.Warning($"CARD {ItemId} - the stage has no disease of this name");
            return;
        }
        stage.ConditionManager.AddCondition(own, showMessage: true, initCondition: true, fromMultiplayerClient: false);
        stage.ConditionManager.CommitConditions();
    }
}

/// <summary>What tells a disease and what treats it: its first diagnosis and its first treatment, when it has them.</summary>
public sealed class DiagnosisCard(Disease disease) : DiseaseCardBase(new CardData { Name = disease.Data.Name }, disease)
{
    public HealthConditionBase? Diagnosis { get; } = disease.Diagnosis.FirstOrDefault();

    public Treatment? Treatment { get; } = disease.Treatments.FirstOrDefault();

    public override bool ShowProgress => false;
}
