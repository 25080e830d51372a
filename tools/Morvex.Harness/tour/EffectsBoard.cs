/*
 * Stands in for the match screen that the effects talk to, so they can run and be checked without
 * the real one. Show is the way in: it creates the board, has Lay fill the dictionaries of nodes,
 * and only then hands the board to the effect layer as its stage. After that the effects look
 * nodes up through the Get methods and report through the rest, which either redraw from the
 * Stage's state, add a line to Calls, or both. The board does not play the match: a request to run
 * the turn loop is only counted.
 */
namespace Morvex.Harness;

/// <summary>
/// A match screen for the effects alone: the patient in the middle, each side's doctor cards, the four system bars, the
/// diseases of every system around the patient and the two health figures, each where the match shows it. It notes what
/// the effects ask of the screen, so that a test can see it.
/// </summary>
public sealed class EffectsBoard : Component, IEffectStage
{
    private static readonly SystemName[] Systems =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Nervous,
        SystemName.Digestive,
    ];

    /// <summary>
    /// Lay fills this and the four dictionaries below it; the lookups return null for a key that
    /// was never laid out.
    /// </summary>
    private readonly Dictionary<Disease, Node> nodes = [];
    private readonly Dictionary<SystemName, Node> bars = [];
    private readonly Dictionary<SquadMember, Node> cards = [];
    /// <summary>
    /// Keyed by side, here and in healthTexts: true is the player's, on the left, and false the
    /// opponent's, on the right.
    /// </summary>
    private readonly Dictionary<bool, Node> anchors = [];
    private readonly Dictionary<bool, Node> healthTexts = [];
    /// <summary>
    /// Holds the value as it was given, on a scale of 0 to 100; only the meter's fill is divided
    /// down to 0 to 1.
    /// </summary>
    private readonly Dictionary<SquadMember, float> cooldowns = [];
    /// <summary>
    /// What was lifted for each disease in front now, kept because the same list is needed to put
    /// it back.
    /// </summary>
    private readonly Dictionary<Disease, List<SceneObjectWithParent>> raised = [];

    public required Stage Stage { get; init; }

    /// <summary>
    /// Lay does not set this, so it stays null until the caller names the acting doctor.
    /// </summary>
    public SquadMember? CurrentSquadMember { get; set; }

    public AbilityTrailType AbilityTrailType { get; set; } = AbilityTrailType.Default;

    public bool StageIsOver { get; set; }

    public bool DoAutomaticTurnManager { get; set; } = true;

    /// <summary>
    /// Follows the last disease or system that was selected through the two SetSelected methods.
    /// </summary>
    public SystemName CurrentOverSystem { get; set; } = SystemName.Circulatory;

    /// <summary>
    /// Stays null, as BodyAnimation does, when the board is laid out without a patient.
    /// </summary>
    public Node? Body { get; private set; }

    public BodyAnimation? BodyAnimation { get; private set; }

    /// <summary>What the effects asked of the screen, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>How many times the turn loop was asked to go on.</summary>
    public int Runs { get; private set; }

    /// <summary>Puts a board for a match on a canvas of its own, with the match's effect layer over it.</summary>
    public static EffectsBoard Show(Driver driver, Stage stage, bool withPatient = true)
    {
        // The texts and the pooling system come before the effect layer is built. Lay must also
        // run before the trail is reset below, since it creates the anchor that the trail starts
        // from.
        LoadTexts();
        var screen = driver.Show(new Node("Match", Place.Fill()) { new Node("Pool") { new QLPoolingSystem() } });
        var board = screen.Add(new EffectsBoard { Stage = stage });
        board.Lay(screen, withPatient);
        screen.Add(EffectsBuilder.BuildForMatch(out var effects, out _));
        effects.Stage = board;
        // As a doctor's turn does, the trails start where the acting doctor's power comes from.
        effects.TrailEffectManager?.ResetTrail(board.anchors[true].Position, AbilityZone.DoctorBottomLeft);
        // The new nodes get two steps before the effects are loaded, and the wait after that
        // returns the board only once the pools for floating texts and modern effects exist.
        driver.Step(2);
        effects.LoadAbilityEffects();
        driver.Until(() => Pools.Has("InfoText") && Pools.Has(nameof(AbilityCategoryEffectType.Modern)), 5);
        return board;
    }

    /// <summary>Leaves the diseases off the screen, as a map that has not been built yet would.</summary>
    public bool HidesDiseases { get; set; }

    /// <summary>The texts that are floating now.</summary>
    public IEnumerable<string> FloatingTexts =>
        EffectManager
            .Instance?.TextEffectManager.UITextContainer.GetAllInChildren<Label>()
            .Select(label => label.PlainText)
        ?? [];

    /// <summary>
    /// HidesDiseases makes this return null even though the node exists, so callers must cope with
    /// a disease that has no node. Code that reads the nodes dictionary directly still reaches it.
    /// </summary>
    public Node? GetDiseaseNode(Disease disease) => HidesDiseases ? null : nodes.GetValueOrDefault(disease);

    public Node? GetSystemBar(SystemName system) => bars.GetValueOrDefault(system);

    /// <summary>
    /// The left figure belongs to the player. The names must match the ones given in Bar, and a
    /// system without a bar gives null.
    /// </summary>
    public Node? GetSystemDamage(SystemName system, bool userSide) =>
        GetSystemBar(system)?.FindDescendant(userSide ? "LeftDamage" : "RightDamage");

    public Node? GetDoctorCard(SquadMember member) => cards.GetValueOrDefault(member);

    public Node? GetPowerUpAnchor(bool userSide) => anchors.GetValueOrDefault(userSide);

    public Node? GetHealthText(bool userSide) => healthTexts.GetValueOrDefault(userSide);

    /// <summary>
    /// Walks all the nodes, so selecting one disease also clears the mark on the one before it.
    /// </summary>
    public void SetSelectedDisease(Disease disease)
    {
        Calls.Add($"select {disease.Name}");
        CurrentOverSystem = disease.TargetSystem;
        foreach (var (each, node) in nodes)
            node.FindDescendant("Selected")?.SetActive(each == disease);
    }

    public void SetSelectedSystem(SystemName system)
    {
        Calls.Add($"system {system}");
        CurrentOverSystem = system;
    }

    public void ResetAllSelectedBiomapNode()
    {
        foreach (var node in nodes.Values)
            node.FindDescendant("Selected")?.SetActive(false);
    }

    /// <summary>
    /// Ring colours are worked out afresh from the stage: the player's colour if the player holds
    /// the disease, the opponent's if anyone else does, and the system's own colour, half
    /// transparent, if nobody holds it. Call it after a change of holder, as the board does not
    /// watch for one.
    /// </summary>
    public void UpdateAllConditions()
    {
        var held = Stage.ConditionManager.ActiveDisease;
        foreach (var (disease, node) in nodes)
        {
            var ring = node.FindDescendant("Ring")!.Require<Image>();
            ring.Color = held.TryGetValue(disease, out var holder)
                ? holder == Stage
                    ? Look.Player
                    : Look.Opponent
                : Look.Of(disease.TargetSystem).WithAlpha(0.55f);
        }
    }

    /// <summary>
    /// Rewrites both damage figures on each bar from the system's next turn. A system that has no
    /// turn shows 0 on both sides.
    /// </summary>
    public void ManualUpdate()
    {
        foreach (var (system, bar) in bars)
        {
            var turn = Stage.StageTurnManager.GetSystemTurn(system);
            bar.FindDescendant("LeftDamage")!.Require<Label>().Text = $"{turn?.GetNextDamage(Stage).Total ?? 0}";
            bar.FindDescendant("RightDamage")!.Require<Label>().Text =
                $"{turn?.GetNextDamage(Stage.Opponent).Total ?? 0}";
        }
    }

    public void ReOrderTimeline() => Calls.Add("timeline");

    /// <summary>
    /// Only counts the request; the delay and the ended turn are ignored, so a test decides itself
    /// when the match goes on.
    /// </summary>
    public void ScheduleRun(float delay, SystemTurn ended) => Runs++;

    public void ShowSystemBanner(SystemName system) => Calls.Add($"banner {system}");

    public void StartSystemHit(SystemName system) => Calls.Add($"start hit {system}");

    /// <summary>
    /// The flags and the ratio are not used: the call is noted, then all the damage figures are
    /// read again from the stage.
    /// </summary>
    public void SystemHit(SystemName system, bool updateUser, bool updateOpponent, float userRatio)
    {
        Calls.Add($"hit {system}");
        ManualUpdate();
    }

    public void EndSystemHit(SystemName system) => Calls.Add($"end hit {system}");

    /// <summary>
    /// The points passed in are ignored, and the health is read from that side's anatomy manager,
    /// rounded to a whole number with group separators. The health text must already exist, since
    /// the indexer throws on a missing key.
    /// </summary>
    public void UpdatePlayer(bool userSide, AnatomyPoints points)
    {
        // The cast gives both branches one common type.
        var side = userSide ? (IStagePlayer)Stage : Stage.Opponent;
        healthTexts[userSide].Require<Label>().Text = $"{side.GetAnatomyManager().CurrentHealth():N0}";
    }

    public void UpdateLock(Disease disease) => Calls.Add($"lock {disease.Name}");

    public void SetDiseaseActivated(Disease disease) => GetDiseaseNode(disease)?.ShakeScale(0.3f, 0.3f);

    public void SetDiseaseInFront(Disease disease, bool inFront)
    {
        Calls.Add($"{(inFront ? "front" : "back")} {disease.Name}");
        // An earlier lift is undone first whichever way the call goes, so bringing a disease to
        // the front twice does not stack two lifts. With nothing lifted, Remove returns false and
        // this does nothing.
        if (raised.Remove(disease, out var lifted))
            Utils.SetSceneObjectOverBack(lifted);
        // The node is lifted to the order that the system turn uses for things above its dimming.
        // While diseases are hidden there is no node, so nothing is lifted or remembered.
        if (inFront && GetDiseaseNode(disease) is { } node)
            raised[disease] = Utils.SetSceneObjectOver(
                [node],
                node,
                false,
                SortingGroup.DefaultLayer,
                SystemTurnAnimation.OverDimming
            );
    }

    public void SetCardsAvailable(bool userSide, bool available) { }

    public float GetCardCooldown(SquadMember member) => cooldowns.GetValueOrDefault(member);

    /// <summary>
    /// The value is stored even if the member has no card. The meter then moves to the clamped
    /// share, so 50 fills half of it and 130 fills it whole.
    /// </summary>
    public void UpdateCooldown(SquadMember member, float cooldown, float speed)
    {
        cooldowns[member] = cooldown;
        if (GetDoctorCard(member)?.FindDescendant("Meter")?.Get<Image>() is { } meter)
            meter.TweenFill(Math.Clamp(cooldown / 100, 0, 1), speed);
    }

    public void RaiseDiseaseActivate() => Calls.Add("disease activated");

    public void ShowCharacter(SquadMember member, bool shown) => Calls.Add($"{(shown ? "show" : "hide")} {member}");

    /// <summary>Loads the English texts, once a world is running to read them from.</summary>
    public static void LoadTexts()
    {
        // Texts that are already loaded are kept, so this can be called repeatedly, as
        // EffectsMatch.New and Show both do.
        if (ResourceManager.Content is { Count: > 0 })
            return;

        var path = ResourceFile.GetPathFromLanguage("en", "Lang/{0}");
        if (ResourceFile.GetResourceFile(path, Assets.ReadText) is { } file)
            ResourceManager.LoadCulture(file, "en");
    }

    /// <summary>
    /// Runs once per board, from Show. The nodes come first, because the refresh calls at the end
    /// read the dictionaries filled here.
    /// </summary>
    private void Lay(Node screen, bool withPatient)
    {
        if (withPatient)
        {
            var body = BodyScene.Build(GenderType.Male);
            body.SetParent(screen, keepWorldPlacement: true);
            // Init runs before BodyAnimation is read from the manager on the line after it.
            var anatomy = body.Add(new AnatomyManager { Body = body, AvailableSystems = [.. Systems] });
            anatomy.Init();
            (Body, BodyAnimation) = (body, anatomy.BodyAnimation);
        }

        // The order of Systems decides the place: the first two go left of the patient and the
        // last two go right, with bars at x -560, -290, 290 and 560.
        foreach (var (index, system) in Systems.Index())
        {
            bars[system] = screen.Add(
                Bar(system, new Vector2(index < 2 ? -560 + index * 270 : 290 + (index - 2) * 270, 390))
            );
            // The strip's panel is looked up among inactive nodes too, then tied to the system's
            // turn so that it has that turn's buffs to show.
            bars[system].GetInChildren<AbilityBuffUIPanel>(includeInactive: true)!.TurnBasedObject =
                Stage.StageTurnManager.GetSystemTurn(system);
            var diseases = Stage.HealthConditionDictionary.GetDiseasesBySystem(system);
            foreach (var (row, disease) in diseases.Index())
            {
                float side = index < 2 ? -1 : 1;
                float column = index % 2 == 0 ? 0 : 1;
                // Odd rows are shifted 70 outwards, which staggers each column. For the second
                // system, side is -1 and column is 1, so row 0 lands at (-550, 190) and row 1 at
                // (-620, 95).
                var at = new Vector2(side * (380 + column * 170 + row % 2 * 70), 190 - row * 95);
                nodes[disease] = screen.Add(DiseaseNode(disease, at));
            }
        }
        // Both sides are laid out by the same steps, mirrored about the middle by the sign of x.
        foreach (var (user, squad) in new[] { (true, Stage.Squad), (false, Stage.Opponent.Squad) })
        {
            foreach (var (row, member) in squad.Members.Index())
                cards[member] = screen.Add(Card(member, user, row));
            anchors[user] = screen.Add(
                new Node(user ? "PowerUpLeft" : "PowerUpRight", Place.Sized(10, 10).At(user ? -620 : 620, -380))
            );
            healthTexts[user] = screen.Add(
                new Node(
                    user ? "PlayerHealthText" : "OpponentHealthText",
                    Place.Sized(260, 60).At(user ? -300 : 300, 500)
                )
                {
                    new Label("", Look.TitleSize, FontWeight.Bold, Align.Center)
                    {
                        Color = user ? Look.Player : Look.Opponent,
                    },
                }
            );
        }
        // The health labels start empty and the damage labels at 0, so these calls put in the real
        // figures and ring colours before the first frame.
        UpdatePlayer(true, new());
        UpdatePlayer(false, new());
        UpdateAllConditions();
        ManualUpdate();
    }

    private static Node Bar(SystemName system, Vector2 at)
    {
        var color = Look.Of(system);
        return new Node($"Bar{system}", Place.Sized(240, 84).At(at.X, at.Y))
        {
            new Image(Ui.Card(color, radius: 42)),
            new Node("Icon", Place.Sized(72, 72))
            {
                new Image($"Sprites/HealthConditions/BiomapNode-{system}_Icon", color),
            },
            new Node("LeftDamage", Place.Left(80, 50).At(14, 0))
            {
                new Label("0", Look.BodySize, FontWeight.Bold, Align.Center) { Color = Look.Player },
            },
            new Node("RightDamage", Place.Right(80, 50).At(-14, 0))
            {
                new Label("0", Look.BodySize, FontWeight.Bold, Align.Center) { Color = Look.Opponent },
            },
            BuffIcons.BuildBarStrip(Place.BottomBand(44).At(0, -50)),
        };
    }

    private static Node DiseaseNode(Disease disease, Vector2 at)
    {
        var color = Look.Of(disease.TargetSystem);
        // The name and the child names are looked up later: Ring by UpdateAllConditions, Selected
        // by the selection methods. A disease without a sprite gets a plain circle as its icon.
        return new Node(disease.Name, Place.Sized(78, 78).At(at.X, at.Y))
        {
            new Node("Back", Place.Fill()) { new Image(Shape.Circle, Look.PanelBottom) },
            new Node("Ring", Place.Fill()) { new Image(Shape.Ring(7), color) },
            new Node("Icon", Place.Fill(16))
            {
                new Image((Sprite?)Sprite.Find($"Sprites/HealthConditions/{disease.Name}") ?? Shape.Circle, color),
            },
            new Node("Selected", Place.Fill(-10)) { new Image(Shape.Ring(4), Look.Gold) }.Hidden(),
        };
    }

    private Node Card(SquadMember member, bool user, int row)
    {
        var color = user ? Look.Player : Look.Opponent;
        var portrait = Sprite.Find($"Sprites/Cards/{member.Doctor.DoctorId}");
        // Cards stand 170 apart going down, at y 330, 160 and -10 for the first three. A doctor
        // without a portrait gets a darkened block in the side's colour.
        var card = new Node($"Card{member}", Place.Sized(118, 118).At(user ? -880 : 880, 330 - row * 170))
        {
            new Image(Ui.Card(color, radius: Look.SmallRadius)),
            new Node("Portrait", Place.Fill(6))
            {
                new Image((Sprite?)portrait ?? Shape.Rounded(10), portrait is null ? color.Darker(0.5f) : Color.White),
            },
            new Node("MeterBack", Place.BottomBand(10).At(0, -18)) { new Image(Shape.Capsule, Look.PanelBottom) },
            new Node("Meter", Place.BottomBand(10).At(0, -18))
            {
                new Image(Shape.Capsule, color)
                {
                    Fill = ImageFill.FromLeft,
                    FillAmount = member.GetCompletionValue() / 100,
                },
            },
            BuffIcons.BuildCardStrip(Place.TopBand(44).At(user ? 124 : -124, -37), rightwards: user),
        };
        // Starts from the same value as the meter's fill, so GetCardCooldown agrees with the
        // picture before any update arrives.
        cooldowns[member] = member.GetCompletionValue();
        card.GetInChildren<AbilityBuffUIPanel>(includeInactive: true)!.TurnBasedObject = member;
        return card;
    }
}
