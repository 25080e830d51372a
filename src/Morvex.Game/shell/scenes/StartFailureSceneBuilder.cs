namespace zudeviduduvoze.morvex;

/// <summary>What the window shows when the game cannot start at all, as on a data folder that it may not use.</summary>
public static class StartFailureSceneBuilder
{
    public const string SceneName = "StartFailure";

    public static Node Build(string problem) =>
        new(SceneName)
        {
            new Node("InputManager") { new QLInputManager() },
            new Node("ThemeManager") { new Theme { SelectedTheme = ThemeType.Cure } },
            MessageManagerBuilder.Build(),
            new Node("Backdrop") { new Canvas(), Ui.Ground() },
            new Node("Notice") { new StartFailureNotice { Problem = problem } },
        };
}

/// <summary>Puts the cause up as the one message, whose button ends the program.</summary>
public sealed class StartFailureNotice : Component
{
    /// <summary>What is wrong, naming the file or folder, as the program's own text.</summary>
    public required string Problem { get; init; }

    protected override void OnFirstUpdate()
    {
        var message = new Message
        {
            Title = Ui.Text("Startup.Failure.Title"),
            Description = Problem,
            IconSceneObject = Ui.Emblem("Emblem", Place.Fill(), "Icons/Warning", Look.Player),
            AllButtons = [Ui.Text("Startup.Failure.Quit").ToUpperInvariant()],
            LayerName = MessageLayer.Blocking,
            AutoCloseOnButtonClick = false,
            ShowClose = false,
            PassInFront = true,
            ImmediateDispatch = true,
        };
        message.OnButtonClicked += (_, _) => Application.Quit();
        MessageManager.Instance.ShowMessage(message);
    }
}
