using zudeviduduvoze.morvex.anatomy.systems;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.ui;

namespace Morvex.Harness;

/// <summary>
/// The disease map as glass balls in the scene, over the patient of a match under way: each ball in the look of its
/// disease's state in that match, the rods between them, a shield, the system's health label following its drifting
/// ball, and a selected disease with its impact tooltip.
/// </summary>
internal sealed class WorldMapTour : ITourStop
{
    private const float Zoom = 2.6f;

    public string Name => "worldmap";

    public void Run(Tour tour)
    {
        var bench = MapBench.Open(tour.Start(), ["DrLewis", "SuperBenjamin"], ["Hamstain"]);
        var stage = bench.Stage;
        bench.Capture("High cholesterol", stage);
        bench.Capture("Hypertension", stage.Opponent);
        bench.Capture("Common cold", stage);
        var agina = bench.Disease("Agina");
        stage.ConditionManager.HitDisease(agina, stage, agina.DiseaseHealth(stage) / 2);
        bench.Map.UpdateAllConditions(0);

        var systems = stage.GetAnatomyManager().AvailableSystems;
        var scene = BiomapSceneBuilder.Build(
            systems,
            name =>
                stage.HealthConditionDictionary.GetConditionByName(name)?.Prerequisites.Select(each => each.Name) ?? []
        );

        // The glass map stands where the flat one did, between the patient and the interface.
        var screen = bench.Map.Node.Parent!;
        bench.Map.Node.SetActive(false);
        bench.StagePanel.StageHud.Node.SetActive(false);
        screen.Add(scene.Root);
        screen.Add(scene.Interface);
        tour.Driver.Step();

        foreach (var system in systems)
            Bind(bench, scene, system);
        Show(scene, SystemName.Circulatory);

        // One disease behind a shield, as in a killing match whose system is shielded.
        var shielded = Node(scene, SystemName.Circulatory, "Arrhythmia");
        shielded.SetState(Copy(bench.Node("Arrhythmia").NodeState!, shielded: true), 0, force: true);
        tour.Driver.Wait(3);
        tour.Shot("circulatory");

        // Near, the two shields: the held path's and the shielded system's.
        var root = scene.Root;
        var focus = (Node(scene, SystemName.Circulatory, "Hypertension").startPos + shielded.startPos) / 2;
        (root.LocalScale, root.LocalPosition) = (new Vector3(Zoom), -focus * Zoom);
        tour.Driver.Wait(0.5f);
        tour.Shot("shields");
        (root.LocalScale, root.LocalPosition) = (Vector3.One, Vector3.Zero);

        var chosen = Node(scene, SystemName.Circulatory, "High cholesterol");
        chosen.Selected(true);
        chosen.SetDiagnosisHighlightState(true, 0.5f);
        chosen.UpdateTooltipImpact();
        var tooltip = scene.Tooltip.Node.Parent!;
        tooltip.SetActive(true);
        tour.Driver.Wait(1.5f);
        var at = chosen.Node.LocalPosition;
        tooltip.LocalPosition = new Vector3(at.X + 40, at.Y + BiomapSceneBuilder.BallSize + 60, 0);
        tour.Driver.Wait(0.5f);
        tour.Shot("selected");

        tooltip.SetActive(false);
        Show(scene, SystemName.Respiratory);
        tour.Driver.Wait(2);
        tour.Shot("respiratory");
    }

    /// <summary>Gives each ball of a system its disease and its state in the match, and joins the rods.</summary>
    private static void Bind(MapBench bench, BiomapSceneBuilder.Scene scene, SystemName system)
    {
        foreach (var node in scene.Nodes(system))
        {
            node.StageManager = bench;
            if (node is BiomapSystemNode systemNode)
            {
                // The player's health of the system, and the lead over the opponent's.
                var health = bench.Stage.GetAnatomyManager().GetSystemInfoByName(system)?.Health ?? 100;
                var theirs = bench.Stage.GetOpponentAnatomyManager().GetSystemInfoByName(system)?.Health ?? 100;
                systemNode.BiomapSystemHealth!.StageManager = bench;
                systemNode.BiomapSystemHealth.Init();
                systemNode.UpdateSystemHealth(health, health - theirs);
                continue;
            }
            node.Init(bench.Disease(node.Name));
            node.SetState(Copy(bench.Node(node.Name).NodeState!), 0, force: true);
        }

        var group = scene.Groups[system];
        BiomapSceneBuilder.Connect(group);
        foreach (var link in scene.Links(system))
        {
            link.SetVisibility(true, 0);
            link.UpdateBiomapLink(link.StartNode?.NodeState?.State == AvailabilityState.Purchased, 0);
        }
    }

    private static void Show(BiomapSceneBuilder.Scene scene, SystemName shown)
    {
        foreach (var (system, group) in scene.Groups)
        {
            group.Node.SetActive(system == shown);
            foreach (var node in scene.Nodes(system).OfType<BiomapSystemNode>())
                node.SystemHealthPanel?.SetActive(system == shown);
        }
    }

    private static HealthConditionNodeBase Node(BiomapSceneBuilder.Scene scene, SystemName system, string name) =>
        scene.Nodes(system).Single(node => node.Name == name);

    /// <summary>A record of the flat map's, copied so that the glass map's own bookkeeping leaves the flat map's alone.</summary>
    private static HealthConditionNodeState Copy(HealthConditionNodeState record, bool shielded = false) =>
        new()
        {
            State = record.State,
            EnoughMoney = record.EnoughMoney,
            NegativeFound = record.NegativeFound,
            ExclusivePath = record.ExclusivePath,
            Shielded = record.Shielded || shielded,
        };
}
