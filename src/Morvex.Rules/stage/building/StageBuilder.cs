/*
 * Creates the stage for a match and tells which colour a stage id plays in.
 */
namespace zudeviduduvoze.morvex.stage.stagebuilder;

public static partial class StageBuilder
{
    private const string DefaultNameKey = "Homescreen.OptionsScreen.NamePatient.DefaultName";

    /// <summary>Builds the stage of a turn-based match. An empty name gives the patient the default for its gender.</summary>
    public static Stage BuildMobileStage(
        IAnatomyManager anatomyManager,
        StageMode stageMode,
        GenderType gender,
        string? victimName
    ) =>
        new MobileStage(anatomyManager, stageMode, StageId.MobileStage, NameOrDefault(victimName, gender))
        {
            Gender = gender,
        };

    /// <summary>
    /// The two kill ids give Kill; any other id, even Undefined, gives Cure, and Mixed is never
    /// returned.
    /// </summary>
    public static StageMode GetStageModeFromStageId(StageId stageId) =>
        stageId is StageId.KillStageTutorial or StageId.KillStageTest ? StageMode.Kill : StageMode.Cure;

    /// <summary>
    /// Null and empty both count as no name, so the "" from MatchSetup.BuildStage gets the
    /// localized default, while a name of spaces is kept.
    /// </summary>
    private static string NameOrDefault(string? name, GenderType gender) =>
        string.IsNullOrEmpty(name)
            ? ResourceManager.GetValue(gender == GenderType.Female ? $"{DefaultNameKey}.Female" : DefaultNameKey)
            : name;
}
