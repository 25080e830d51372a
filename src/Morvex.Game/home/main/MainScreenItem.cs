namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A tile of the main menu that opens at some commander level. A locked tile ignores its clicks.</summary>
public sealed class MainScreenItem : Component
{
    public bool IsLocked { get; private set; }

    public required Label LockedText { get; init; }

    public required Node LockedPanel { get; init; }

    /// <summary>What the tile says while it is open.</summary>
    public required Node OpenPanel { get; init; }

    /// <summary>The tile's picture, drained of colour while it is locked.</summary>
    public required CanvasGroup Picture { get; init; }

    public void SetLocked(string text)
    {
        LockedPanel.SetActive(true);
        OpenPanel.SetActive(false);
        LockedText.Text = text;
        (Picture.Greyscale, Picture.Alpha) = (1, 0.55f);
        IsLocked = true;
    }

    public void SetUnlocked()
    {
        LockedPanel.SetActive(false);
        OpenPanel.SetActive(true);
        LockedText.Text = "";
        (Picture.Greyscale, Picture.Alpha) = (0, 1);
        IsLocked = false;
    }
}
