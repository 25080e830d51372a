using zudeviduduvoze.morvex.stage.ui;

namespace Morvex.Game.Tests;

/// <summary>The player's abilities in a real match: what they ask, and what the map shows of what they did.</summary>
public sealed class AbilitiesInPlayTests
{
    [Fact]
    public void AfterAutoIsSwitchedOffTheNextOwnTurnAsksForItsDoctorTargetAndEscapeTakesTheQuestionBack()
    {
        using var game = GameDriver.Start(Alone("Toothterror"));
        var controller = game.StartMissionAtPlayerTurn("1.1.1");

        // Laughing Gas stuns an opponent whom the player picks.
        var button = ChargedTurnAfterAuto(game, controller, "Toothterror", ability: 1);
        game.Click(button);
        var targets = controller.StagePanel!.StageHud.UserInputPanel!;
        game.Until(() => targets.IsShow, 5);

        Assert.Contains(targets.AllChoices, choice => game.CanClick(choice.Node));
        Assert.False(controller.IsInAbilityTurn);

        // The device's back button takes the question back, as Cancel does, and pauses nothing.
        game.Press(Key.Escape);
        game.Wait(0.5f);

        Assert.False(targets.IsShow);
        Assert.False(SettingsPanel.Instance.IsSettingPanelOpen);
        Assert.False(controller.IsInAbilityTurn);
        Assert.True(game.CanClick(button));
    }

    [Fact]
    public void ALockThatTheAbilityLandsIsDrawnOnItsDisease()
    {
        using var game = GameDriver.Start(Alone("Saltsman"));
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var map = controller.HealthConditionPanel!;

        // Pickle hits the selected disease and locks it against the opponent.
        var button = ChargedTurnAfterAuto(game, controller, "Saltsman", ability: 1);
        var node = map.CurrentHealthConditionNode!;
        var disease = (Disease)node.HealthCondition!;
        game.Click(button);
        game.Until(() => disease.IsLockedForPlayer(controller.Stage!.Opponent), 15);
        game.Wait(1.5f);

        Assert.True(node.IsLockOpponentDiseaseEffect);
        Assert.True(node.LockIconUser.Enabled);
        Assert.False(node.LockIconOpponent.Enabled);
    }

    [Fact]
    public void AHitThatTheRulesTurnAwayShowsNoCapture()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var stage = controller.Stage!;
        var map = controller.HealthConditionPanel!;
        var disease = (Disease)map.CurrentHealthConditionNode!.HealthCondition!;
        // One point short of the capture; and by the time the hit lands, the opponent has locked the disease.
        stage.ConditionManager.HitDisease(disease, stage, disease.DiseaseHealth(stage) - 1);
        map.UpdateAllConditions(0, false);
        controller.OnUserTurnStart += () => disease.AddLock(stage.Opponent, 2);
        var button = controller
            .StagePanel!.StageHud.CardsPanel!.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities[0];

        game.Until(() => game.CanClick(button.Node), 5);
        int before = game.Logged.Count;
        List<string>? logged = null;
        controller.OnTurnFinish += () => logged ??= [.. game.Logged.Skip(before).Select(entry => entry.Message)];
        game.Click(button.Node);
        game.Until(() => logged is not null, 30);

        Assert.False(stage.ConditionManager.HasCondition(disease));
        Assert.NotNull(logged);
        Assert.Contains("PLAY ABILITY", logged);
        Assert.DoesNotContain(logged, line => line.StartsWith("SHOW CAPTURE", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNothingLeftToHitAHeldDiseaseCanStillBeMadeToStrike()
    {
        using var game = GameDriver.Start(Alone("SpicyC"));
        var controller = game.StartMission("1.1.1");
        var stage = controller.Stage!;
        // Every disease is held and has struck; only Spicy C's Heartburn can still change a side's health.
        var sides = new[] { (IStagePlayer)stage, stage.Opponent };
        foreach (
            var (index, disease) in stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined).Index()
        )
        {
            var side = sides[index % 2];
            stage.ConditionManager.HitDisease(disease, side, disease.DiseaseHealth(side));
            disease.ActivatedOnSystemTurn = true;
        }
        var spicy = stage.Squad.Members.Single(member => member.Doctor.DoctorId == "SpicyC");
        void Charge() => spicy.AbilitiesEnergy.ForEach(status => status.CurrentEnergy = status.EnergyRequired);
        Charge();
        controller.OnTurnFinish += Charge;
        Assert.True(spicy.Doctor.Abilities[2].CurrentLevel > 0);

        game.Until(() => controller.IsAwaitingUserChoice && controller.CurrentSquadMember == spicy, 120);
        var heartburn = controller
            .StagePanel!.StageHud.CardsPanel!.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities[2];
        game.Until(() => game.CanClick(heartburn.Node), 5);
        int health = stage.GetOpponentAnatomyManager().CurrentHealth();
        game.Click(heartburn.Node);
        // Its hit on the selected disease, which is held, comes to nothing, and says so.
        game.Until(() => game.ShowsText(Ui.Text("Stage.InfoText.Miss")), 15);
        game.Until(() => stage.GetOpponentAnatomyManager().CurrentHealth() < health, 30);

        Assert.False(stage.StageTurnManager.IsGameOver);
    }

    private static AccountSetup Alone(string doctorId) =>
        AccountSetup.PastTutorials with
        {
            Doctors = [new DoctorSetup(doctorId, Level: 25, GearTier: 3)],
            Squads = new() { ["C1"] = [doctorId] },
        };

    /// <summary>
    /// Lets Auto play one turn, switches it off again, and waits for the doctor's next turn with every ability kept
    /// charged; gives the button of the ability asked for once it can be clicked.
    /// </summary>
    private static Node ChargedTurnAfterAuto(GameDriver game, StageManager controller, string doctorId, int ability)
    {
        var own = controller.Stage!.Squad.Members.Single(member => member.Doctor.DoctorId == doctorId);
        Assert.True(own.Doctor.Abilities[ability].CurrentLevel > 0);
        controller.OnTurnFinish += () =>
            own.AbilitiesEnergy.ForEach(status => status.CurrentEnergy = status.EnergyRequired);

        game.Click("ButtonMenu/AutoButton");
        game.Until(() => controller.IsInAbilityTurn, 30);
        game.Click("ButtonMenu/AutoButton");
        game.Until(() => controller.IsAwaitingUserChoice && controller.CurrentSquadMember == own, 120);

        var button = controller
            .StagePanel!.StageHud.CardsPanel!.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities[ability];
        game.Until(() => game.CanClick(button.Node), 5);
        return button.Node;
    }
}
