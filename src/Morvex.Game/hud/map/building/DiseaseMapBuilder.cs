namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// The disease map of the match: a group for each body system, holding a node for each of its diseases at its place,
/// the links behind them, and the anchors under the system's bar where the nodes wait while it is not shown.
/// </summary>
public static class DiseaseMapBuilder
{
    private const float AnchorSpacing = 56;
    private const int AnchorsPerRow = 5;

    public static HealthConditionPanel Build()
    {
        var groups = DiseaseMapLayout.Read().Select(each => Group(each.System, each.Nodes)).ToList();
        var slide = new Node("Biomap")
        {
            groups.Select(group => group.Node),
            new Biomap
            {
                Name = HealthConditionPanelSlideName.Biomap,
                AllSystems = groups,
                HealthConditionLinkTemplate = Link,
            }.As(out var biomap),
        };
        return new Node("HealthConditionPanel") { new Canvas(), slide }.Add(
            new HealthConditionPanel { AllHealthConditionNavPanel = [biomap] }
        );
    }

    private static HealthConditionSystemBase Group(SystemName system, IReadOnlyList<(string Disease, Vector2 At)> nodes)
    {
        var bar = SystemBarLayout.Of(system);
        List<BiomapZoomOutAnchor> anchors = [];
        var anchorPanel = new Node("Anchors", Place.Center(AnchorSpacing * AnchorsPerRow, 0).At(bar.X, bar.Y - 84));
        for (var i = 0; i < nodes.Count; i++)
        {
            var (row, column) = (i / AnchorsPerRow, i % AnchorsPerRow);
            var x = (column - (AnchorsPerRow - 1) / 2f) * AnchorSpacing;
            var anchor = new Node($"Anchor{i + 1}", Place.Center(0, 0).At(x, -row * AnchorSpacing));
            anchors.Add(anchor.Add(new BiomapZoomOutAnchor()));
            anchorPanel.Add(anchor);
        }

        var diseases = nodes.Select(each => DiseaseNodeBuilder.Build(each.Disease, system, each.At)).ToList();
        var group = new Node(system.ToString())
        {
            diseases,
            anchorPanel,
            new NamePlateSpacing { Nodes = [.. diseases.Select(node => node.Require<HealthConditionNodeBase2D>())] },
        };
        return group.Add(
            new HealthConditionSystemBase
            {
                SystemName = system,
                AnchorPanel = anchorPanel.Add(new BiomapZoomOutAnchorPanel { AllAnchors = anchors }),
            }
        );
    }

    /// <summary>A line that starts at its left end, for a link to stretch and turn.</summary>
    private static Node Link() =>
        new("Link", Place.Center(0, 5).WithPivot(0, 0.5f))
        {
            new Image(Shape.Capsule) { RaycastTarget = false },
            new HealthConditionLinkBase2D
            {
                AvailableColor = Color.White.WithAlpha(0.55f),
                NotAvailableColor = Look.Muted.WithAlpha(0.45f),
            },
        };
}
