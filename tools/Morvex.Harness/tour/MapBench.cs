using System.Xml.Linq;
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.morvex.anatomy;
using zudeviduduvoze.morvex.anatomy.systems;
using zudeviduduvoze.morvex.doctors;
using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.ability;
using zudeviduduvoze.morvex.stage.ui;
using zudeviduduvoze.morvex.ui;

namespace Morvex.Harness;

/// <summary>
/// A match built from the shipped game data on the real patient, with the disease map, the system bars, the target
/// overlay and the doctors' panel bound to it as the match screen binds them. Nobody has the turn until it is driven.
/// </summary>
public sealed class MapBench : IStageView
{
    private MapBench(Driver driver, Stage stage, AnatomyManager anatomy)
    {
        Driver = driver;
        Stage = stage;
        AnatomyManager = anatomy;
        Map = DiseaseMapBuilder.Build();
        StagePanel = StageHudBuilder.Build(anatomy, Map);
        var hud = StagePanel.StageHud;
        (Bars, Overlay, Cards) = (hud.AnatomyPanel!, hud.UserInputPanel!, hud.CardsPanel);
        // Only a match between players opens the chat.
        hud.ChatRoomPlaceHolder.SetActive(false);
        (Map.StageManager, Bars.StageManager, Overlay.StageManager) = (this, this, this);
        var screen = driver.Show(
            new Node("Stage")
            {
                new Node("Background") { new Image(CanvasSampler.Ground) },
                Map.Node,
                hud.Node,
            }
        );

        // The patient stands between the background and the interface, as in a match.
        anatomy.Body!.SetParent(screen, keepWorldPlacement: true);
        anatomy.Body.SiblingIndex = 1;
    }

    public Driver Driver { get; }

    public Stage Stage { get; private set; }

    public AnatomyManager AnatomyManager { get; }

    public StagePanel StagePanel { get; }

    public DoctorsStageManager doctorsStageManager { get; } = new();

    public List<StageAbility> CurrentAbilities { get; set; } = [];

    public List<AbilityAvailabilityState> CurrentAbilitiesAvailabilityState { get; set; } = [];

    public Disease? PrototypeTestDisease { get; set; }

    public HealthConditionNodeBase2D? PrototypeTestDiseaseNode { get; set; }

    public bool StageIsOver { get; set; }

    public bool IsInAbilityTurn { get; set; }

    Stage? IStageView.Stage => Stage;

    StagePanel? IStageView.StagePanel => StagePanel;

    HealthConditionPanel? IStageView.HealthConditionPanel => Map;

    public HealthConditionPanel Map { get; }

    public AnatomyPanel Bars { get; }

    public UserInputPanel Overlay { get; }

    public StackPanel Cards { get; }

    /// <summary>
    /// Loads the patient and the game data, builds a match of the given doctors against the given rivals over the
    /// systems of a bio-map setting, and readies the interface in the order of a match's start.
    /// </summary>
    public static MapBench Open(
        Driver driver,
        string[] squad,
        string[] rivals,
        MissionDataBioMapConfig systems = MissionDataBioMapConfig.Onboarding3,
        int seed = 1
    )
    {
        if (DataLayer.Instance.Connection is null)
            DataLayer.Instance.Init(
                Path.Combine(AppContext.BaseDirectory, "backoffice", MetaStateSettings.DatabaseName)
            );
        Singleton<GameManager>.Value ??= new GameManager { DebugText = new Label() };
        // As the game holds text to the smallest size that the screen allows.
        World.Current.Display.SmallestText = Look.SmallSize;
        if (ResourceManager.Content is null && Assets.ReadText("Lang/en") is { } texts)
            ResourceManager.LoadCulture(XDocument.Parse(texts), "en");

        var loaded = false;
        BodyAnimation.BodyLoaded += () => loaded = true;
        BodyAnimation.LoadBody(BodyType.Body1);
        driver.Until(() => loaded);
        var body = BodyAnimation.CurrentBody!.Require<BodyAnimation>();
        var anatomy = World.Current.Root.Add(new Node("Anatomy")).Add(new AnatomyManager { Body = body.Node });
        anatomy.Init();

        var bench = new MapBench(driver, Build(anatomy, squad, rivals, systems, seed), anatomy);
        bench.Begin();
        return bench;
    }

    /// <summary>Ends this match as the match screen does, and starts another on the same interface.</summary>
    public void NextMatch(
        string[] squad,
        string[] rivals,
        MissionDataBioMapConfig systems = MissionDataBioMapConfig.Onboarding3,
        int seed = 2
    )
    {
        Map.Dispose();
        StagePanel.Dispose();
        AnatomyManager.AvailableSystems.Clear();
        Stage = Build(AnatomyManager, squad, rivals, systems, seed);
        Begin();
    }

    /// <summary>Plays on, as the computer would for both sides, until one of the player's doctors has the turn.</summary>
    public SquadMember PlayUntilUserTurn()
    {
        var turns = Stage.StageTurnManager;
        do turns.Run();
        while (!turns.IsUserTurn);
        return (SquadMember)turns.CurrentTurnBasedObject!;
    }

    private static Stage Build(
        AnatomyManager anatomy,
        string[] squad,
        string[] rivals,
        MissionDataBioMapConfig systems,
        int seed
    )
    {
        QLRandom.Seed(seed);
        var setup = new MatchSetup(
            [.. squad.Select(id => new Doctor(CardData.Require(id), doctorDataState: null))],
            [.. rivals.Select(MissionDataDoctorItem.CreateGenericBotItem)]
        )
        {
            BioMapConfig = systems,
        };
        var stage = setup.Build(anatomy);
        stage.Start();
        return stage;
    }

    /// <summary>Binds the interface to the match, as each match's start does.</summary>
    public void Begin()
    {
        Cards.Init();
        ShowSquad(Stage.Squad, DoctorsStageManager.CONTAINER_ID_USER, Look.Player);
        ShowSquad(Stage.Opponent.Squad, DoctorsStageManager.CONTAINER_ID_AI, Look.Opponent);
        StagePanel.StageHud.StageTopPanel.Init(Stage);
        Map.Init();
        Map.UpdateHealthConditionPanel(true, 0, true);
        Bars.Init();
        StagePanel.SetSelectedSystemByName(SystemName.Circulatory);
        Driver.Wait(1);
    }

    private void ShowSquad(Squad squad, string container, Color color)
    {
        foreach (var member in squad.Members)
        {
            var card = DoctorsBridge.GetCardInfoFromDoctor(member.Doctor);
            (card.CardContainerId, card.StackCharacterColor) = (container, color);
            Cards.AddStack(card);
        }
        Cards.ShowStacks(squad.Members.Select(member => new StackId(member.Doctor.DoctorId, container, member.Doctor)));
    }

    /// <summary>Gives a side a disease, as enough damage would.</summary>
    public void Capture(string disease, IStagePlayer side)
    {
        var target = Disease(disease);
        Stage.ConditionManager.HitDisease(target, side, target.DiseaseHealth(side));
    }

    public Disease Disease(string name) => (Disease)Stage.HealthConditionDictionary.GetConditionByName(name)!;

    public HealthConditionNodeBase2D Node(string disease) => Map.Biomap!.AllNodes.Single(node => node.Name == disease);
}
