namespace zudeviduduvoze.morvex.stage.stagebuilder;

// The stage of the real-time flow, built from its definition.
public static partial class StageBuilder
{
    /// <summary>
    /// Builds the real-time stage that a definition describes, with the rule-based opponent attached. An empty name gives
    /// the patient the default for the definition's gender.
    /// </summary>
    public static Stage BuildGenericStage(IAnatomyManager anatomyManager, string? victimName, StageData stageData)
    {
        var stage = new GenericStage(
            anatomyManager,
            NameOrDefault(victimName, stageData.StageConfig.GenderType),
            stageData
        );
        stage.AddAi(new AIBase(stage, StageDifficulty.Undefined));
        return stage;
    }
}
