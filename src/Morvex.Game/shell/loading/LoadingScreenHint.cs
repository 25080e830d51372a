namespace zudeviduduvoze.morvex;

/// <summary>One piece of advice on the loading screen: a heading, a diagram and a text.</summary>
public sealed class LoadingScreenHint : Component
{
    public required LoadingScreenHintName LoadingScreenHintName { get; init; }

    public required Label Title { get; init; }

    public required Label TextHint { get; init; }

    protected override void OnCreate()
    {
        Title.Text = Ui.Text($"LoadingScreen.{LoadingScreenHintName}.Title");
        TextHint.Text = Ui.Text($"LoadingScreen.{LoadingScreenHintName}");
    }
}
