namespace zudeviduduvoze.morvex;

// The ways out of a match, each behind a question.
public sealed partial class SettingsPanel
{
    /// <summary>Raised when the player has confirmed giving the match up.</summary>
    public event Action? OnQuitStage;

    /// <summary>Raised when the player has confirmed starting the match again.</summary>
    public event Action? OnRestartStage;

    public required GenericButton ResumeButton { get; init; }
    public required GenericButton RestartButton { get; init; }
    public required GenericButton MainMenu { get; init; }

    // The main answer wears the screen's accent; where yes throws the match away, staying in it is the main one.
    private static void Ask(string keys, Action<bool> answer, bool stayingIsMain = false)
    {
        var yes = Shout("Button.Yes");
        var question = new Message
        {
            Title = Shout($"{keys}.Title"),
            Description = Ui.Text($"{keys}.Description"),
            AllButtons = [yes, Shout("Button.No")],
            AllButtonTemplates = stayingIsMain
                ? [MessageStyles.Button(isMain: false), MessageStyles.Button(isMain: true)]
                : [],
            LayerName = MessageLayer.Over,
            ImmediateDispatch = true,
            PassInFront = true,
        };
        question.OnButtonClicked += (_, clicked) => answer(clicked == yes);
        MessageManager.Instance.AddMessage(question);
    }

    private void MainMenuClick() =>
        Ask(
            "SettingsPanel.QuitToMainMenu",
            confirmed =>
            {
                if (!confirmed)
                    return;

                Dismiss();
                OnQuitStage?.Invoke();
            },
            stayingIsMain: true
        );

    private void AskRestart()
    {
        CloseSettingsPanel();
        Ask(
            "SettingsPanel.RestartStage",
            confirmed =>
            {
                IsAnyOptionOpen = false;
                if (confirmed)
                    OnRestartStage?.Invoke();
            }
        );
    }
}
