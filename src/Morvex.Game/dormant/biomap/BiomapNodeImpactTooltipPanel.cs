using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A disease's impact on each body system over the next hundred seconds, a row for each system it touches.</summary>
public sealed class BiomapNodeImpactTooltipPanel : Component
{
    private const float ImpactSeconds = 100;

    /// <summary>Builds one row; the rows are laid out by the panel's own layout group.</summary>
    public required Func<Node> BiomapNodeImpactTooltipItemTemplates { get; init; }

    /// <summary>The impact that shows as 100%.</summary>
    public float maxSystemImpact { get; init; } = 75;

    public IReadOnlyList<BiomapNodeImpactTooltipItem> Items =>
        [
            .. Node
                .Children.Select(child => child.Get<BiomapNodeImpactTooltipItem>())
                .OfType<BiomapNodeImpactTooltipItem>(),
        ];

    public void Init(HealthConditionBase? selectedNode)
    {
        foreach (var row in Node.Children.Where(child => child.Get<BiomapNodeImpactTooltipItem>() is not null).ToList())
        {
            row.SetParent(null, keepWorldPlacement: false);
            row.Destroy();
        }
        if (selectedNode is not Disease disease)
            return;

        var points = disease.GetCulmulativeAnatomyPoints(ImpactSeconds);
        foreach (var system in Enum.GetValues<SystemName>())
        {
            var value = MathF.Abs(
                MathF.Round(points.GetPointsBySystem(system) / maxSystemImpact * 100, MidpointRounding.ToEven)
            );
            if (value < 1)
                continue;

            var row = Node.Add(BiomapNodeImpactTooltipItemTemplates()).Require<BiomapNodeImpactTooltipItem>();
            if (row.Icon is { } icon)
                icon.Sprite = zudeviduduvoze.morvex.stage.StageManager.GetHealthConditionIconByName(system.ToString());
            if (row.Text is { } text)
                text.Text = value.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}

/// <summary>One row of a disease's impact: the system's icon and a share.</summary>
public sealed class BiomapNodeImpactTooltipItem : Component
{
    public Image? Icon { get; init; }

    public Label? Text { get; init; }
}
