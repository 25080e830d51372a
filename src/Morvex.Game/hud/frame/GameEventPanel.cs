namespace zudeviduduvoze.morvex.stage;

/// <summary>The content of a game event's message: what happened, and what comes next.</summary>
public sealed class GameEventPanel : Component
{
    public required Image Icon { get; init; }

    public required Label SubTitle { get; init; }

    public required Label Description { get; init; }

    public required Label WhatsNextTitle { get; init; }

    public required Label NextItems { get; init; }

    /// <param name="icon">The event's picture; none leaves it to the message.</param>
    /// <param name="nextItems">What comes next, whose written "\n" pairs break lines; none hides the section.</param>
    public void Fill(Sprite? icon, string description, string? shortDescription, string? nextItems)
    {
        Icon.Sprite = icon;
        Icon.Node.SetActive(icon is not null);
        Description.Text = description;
        SubTitle.Text = shortDescription ?? "";
        SubTitle.Node.SetActive(!string.IsNullOrEmpty(shortDescription));
        var hasNext = !string.IsNullOrEmpty(nextItems);
        NextItems.Text = nextItems?.Replace("\\n", "\n") ?? "";
        NextItems.Node.SetActive(hasNext);
        WhatsNextTitle.Node.SetActive(hasNext);
    }
}
