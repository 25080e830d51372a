/*
 * Looks up the texts of one kind of stage by its StageId, once, in the constructor. The catalogue
 * in StageInfoManager creates these objects, and StageNumber goes back to that same catalogue for
 * its position. It must therefore not be read while the catalogue is still being built.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>A kind of stage with its texts, as the <see cref="StageInfoManager"/> lists it.</summary>
public sealed class StageInfo
{
    /// <summary>
    /// Leaves the texts empty and the id and mode at their enum defaults.
    /// </summary>
    public StageInfo() { }

    public StageInfo(StageId stageId, int starsRequired, StageMode stageMode, bool hidden)
    {
        StageId = stageId;
        StarsRequired = starsRequired;
        StageMode = stageMode;
        Hidden = hidden;
        // The enum member's name is part of the key: KillStageTest reads
        // "StageInfo.Name.KillStageTest". Renaming a member loses its texts.
        Title = ResourceManager.GetValue($"StageInfo.Name.{stageId}");
        Description = UnformattedDescription = ResourceManager.GetValue($"StageInfo.Description.{stageId}");
        ShortDescription = ResourceManager.GetValue($"StageInfo.ShortDesc.{stageId}");
        Objective = UnformattedObjective = ResourceManager.GetValue($"StageInfo.Objective.{stageId}");
        ObjectiveHomescreen = ResourceManager.GetValue($"StageInfo.Objective.{stageId}.Homescreen");
        Hint = ResourceManager.GetValue($"StageInfo.Hint.{stageId}");
        Reminder = ResourceManager.GetValue($"StageInfo.Reminder.{stageId}");
    }

    public StageId StageId { get; }
    public StageMode StageMode { get; }
    public int StarsRequired { get; }
    public bool Hidden { get; }

    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public string ShortDescription { get; set; } = "";
    public string Objective { get; set; } = "";
    public string ObjectiveHomescreen { get; set; } = "";
    public string Hint { get; set; } = "";
    public string Reminder { get; } = "";
    public string UnformattedObjective { get; } = "";
    public string UnformattedDescription { get; } = "";

    /// <summary>
    /// Depends on the requirement alone; 0 stars means open.
    /// </summary>
    public bool IsLocked => StarsRequired > 0;

    /// <summary>No stars are kept for these stages.</summary>
    public int StarsAcquired => 0;

    /// <summary>Its place among the listed stages of its mode, from 1; 0 when it is not listed.</summary>
    public int StageNumber => StageInfoManager.Instance.GetStages(StageMode).IndexOf(this) + 1;
}
