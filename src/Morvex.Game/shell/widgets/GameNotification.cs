using System.Globalization;

namespace zudeviduduvoze.morvex.ui;

/// <summary>A badge with a number, for something that waits for the player.</summary>
public sealed class GameNotification : Component
{
    public required Label Text { get; init; }

    /// <summary>Shows the badge only for a number above 0.</summary>
    public void SetNotification(int number) => SetNotification(number > 0, number);

    /// <summary>A visible badge without a number above 0 is a bare dot.</summary>
    public void SetNotification(bool visible, int number = 0)
    {
        Node.SetActive(visible);
        Text.Text = number.ToString(CultureInfo.CurrentCulture);
        Text.Enabled = number > 0;
    }
}
