namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// The settings and tutorial progress that follow the player from device to device. The game changes them through
/// its <c>SettingStateSync</c> extensions, which also tell the back office.
/// </summary>
public sealed class SettingState
{
    public Dictionary<string, int> Settings { get; set; } = [];

    /// <summary>Whether each tutorial step is done, by step id.</summary>
    public Dictionary<string, bool> TutorialProgress { get; set; } = [];

    public bool GetTutorialProgress(string stepId) => TutorialProgress.GetValueOrDefault(stepId);

    public string ToJson() => RecordJson.Write(this);
}
