namespace zudeviduduvoze.morvex.stage;

/// <summary>The panel of a symptom ticker: a bar for the symptom's strength and a line above the title.</summary>
public sealed class MessagePanelSymptom : MessagePanel
{
    public QLProgressBar? ProgressBar { get; init; }

    public Label? TopTitle { get; init; }
}
