namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>Writes the match's fixed help tooltips, whose wording depends on the kind of match.</summary>
public sealed class TooltipsManager : Component
{
    public required IReadOnlyList<QLTooltipAnchor> AllTooltips { get; init; }

    /// <summary>The help text of a tooltip for a kind of match, or its general text when the kind is not known.</summary>
    public static string GetTooltipText(string tooltipId, StageMode stageMode)
    {
        var key = stageMode == StageMode.Undefined ? $"Tooltip.{tooltipId}" : $"Tooltip.{tooltipId}.{stageMode}";
        return Ui.Text(key).Replace("\\n", Environment.NewLine, StringComparison.Ordinal);
    }

    /// <summary>A help tooltip below its node, for the manager to write.</summary>
    public static QLTooltipAnchor Anchor(string tooltipId) =>
        new()
        {
            TooltipInfo = new MessageTooltip
            {
                ToolTipId = tooltipId,
                ToolTipPosition = QLTooltipPosition.BottomMiddle,
                StyleName = MessageStyles.TooltipSimpleWithTip,
            },
        };

    public void InitTooltips()
    {
        var mode = StageManager.Instance?.Stage?.StageMode ?? StageMode.Undefined;
        foreach (var anchor in AllTooltips)
        {
            var tooltip = anchor.TooltipInfo;
            var title = tooltip.ToolTipId switch
            {
                TooltipsIds.OverallHealth => "Tutorial.Title.VictimHealth",
                TooltipsIds.MedicalPanel or TooltipsIds.Recovery => "Tutorial.Title.Recovery",
                _ => null,
            };
            if (title is null)
                continue;
            tooltip.Title = Ui.Text(title);
            tooltip.Description = GetTooltipText(tooltip.ToolTipId!, mode);
        }
    }

    // The texts follow the match: they are written each time a tooltip is about to show.
    protected override void OnCreate()
    {
        foreach (var anchor in AllTooltips)
            anchor.OnTooltipAppear += InitTooltips;
    }
}
