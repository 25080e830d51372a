namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A tile of the main menu that opens at some commander level. A locked tile ignores its clicks.</summary>
public sealed class MainScreenItem : Component
{
    public bool IsLocked { get; private set; }

    public required Label LockedText { get; init; }

    public required Node LockedPanel { get; init; }

    /// <summary>What the tile says while it is open.</summary>
    public required Node OpenPanel { get; init; }

    public void SetLocked(string text)
    {
        LockedPanel.SetActive(true);
        OpenPanel.SetActive(false);
        LockedText.Text = text;
        IsLocked = true;
    }

    public void SetUnlocked()
    {
        LockedPanel.SetActive(false);
        OpenPanel.SetActive(true);
        LockedText.Text = "";
        IsLocked = false;
    }
}
