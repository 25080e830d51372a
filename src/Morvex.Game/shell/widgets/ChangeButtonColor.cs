namespace zudeviduduvoze.morvex.ui;

/// <summary>Switches the <see cref="GenericButton"/> on its node between colour sets. They tint a face that is white.</summary>
public sealed class ChangeButtonColor : Component
{
    private const float ChangeTime = 1;

    public IReadOnlyList<ColorSet> AllColorSet { get; init; } =
    [
        new(ColorSetStyle.Blue, Look.Player, Look.Player.Lighter(0.2f), Look.Ink, Look.Ink),
        new(ColorSetStyle.Orange, Look.Gold, Look.Gold.Lighter(0.2f), Look.Ink, Look.Ink),
    ];

    /// <summary>A style that no set has changes nothing.</summary>
    public void ChangeColor(ColorSetStyle colorSet)
    {
        if (AllColorSet.SingleOrDefault(set => set.ColorSetStyle == colorSet) is not { } colors)
            return;

        var button = Node.Require<GenericButton>();
        (button.ButtonColor, button.ButtonOverColor) = (colors.ButtonColor, colors.ButtonColorOver);
        (button.IconColor, button.IconOverColor) = (colors.ButtonColorIcon, colors.ButtonColorIconOver);
        button.SetDefaultStyle(ChangeTime, force: true);
    }
}
