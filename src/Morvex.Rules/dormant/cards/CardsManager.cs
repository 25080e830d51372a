namespace zudeviduduvoze.morvex.cards;

/// <summary>
/// Every card the game has: a diagnosis card and a disease card for each disease of the game data. The collection is
/// built again when the game data has been reloaded since.
/// </summary>
public sealed class CardsManager
{
    private static CardsManager? instance;

    private readonly IReadOnlyList<HealthConditionData> builtFrom;

    private CardsManager()
    {
        builtFrom = DataLayer.Instance.GetTable<HealthConditionData>();
        healthConditionDictionary = new HealthConditionDictionary();
        var diseases = healthConditionDictionary
            .Conditions.OfType<Disease>()
            .Where(disease => disease.Data.Type == HealthConditionType.Disease)
            .ToList();
        AllDiagnosisCards = diseases.ConvertAll(disease => new DiagnosisCard(disease));
        AllDiseaseCards = diseases.ConvertAll(disease => new DiseaseCard(disease));
    }

    public static CardsManager Instance
    {
        get
        {
            if (
                instance is null
                || !ReferenceEquals(instance.builtFrom, DataLayer.Instance.GetTable<HealthConditionData>())
            )
                instance = new CardsManager();
            return instance;
        }
    }

    /// <summary>Its own catalogue, of which its cards hold the diseases.</summary>
    public HealthConditionDictionary healthConditionDictionary { get; }

    public List<CardBase> AllAbilityCards { get; set; } = [];

    public List<DiagnosisCard> AllDiagnosisCards { get; set; }

    public List<DiseaseCard> AllDiseaseCards { get; set; }

    public void SetStage(Stage? stage)
    {
        foreach (var card in AllAbilityCards)
            card.SetStage(stage);
    }
}
