using zudeviduduvoze.commonscripts.pooler;
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.morvex.anatomy;
using zudeviduduvoze.morvex.doctors;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.ui;

namespace Morvex.Harness;

/// <summary>The match's heads-up display over a match played by the rules alone: both turns, a system's turn, the end panels.</summary>
internal sealed class HudTour : ITourStop
{
    private const int Seed = 7;

    public string Name => "hud";

    public void Run(Tour tour)
    {
        var game = tour.StartGame();
        foreach (var item in StageHudBuilder.PoolItems())
            QLPoolingSystem.Instance.AddItem(item);

        var roster = MetaManager
            .Current.Missions.Select(mission => mission.MissionData)
            .OrderByDescending(mission =>
                mission.MissionDataDoctorItem.Count(row => row is { Team: MissionDataDoctorItemTeam.Opponent, Wave: 1 })
            )
            .First()
            .MissionDataDoctorItem;
        var squad = game.Player.GetDoctorsFromState().Take(5).ToList();
        squad.ForEach(doctor => doctor.RefreshAbilities());
        var match = new HeadlessMatch(new MatchSetup(squad, roster), Seed);
        var hud = StageHudBuilder.Build();
        game.Show(new Node("Match") { Ui.Ground(), hud.Node });
        var feed = new HudFeed(hud, match.Stage);
        feed.Start();

        for (var turn = 0; turn < 6; turn++)
            match.PlayTurn();
        match.PlayUntilUserTurn();
        feed.Turn(match.Current!);
        game.Wait(0.7f);
        tour.Shot("player-turn");

        game.Hold(game.Find("UserPanel/Frame/Abilities/Ability1"), 0.7f, () => tour.Shot("hold"));

        while (match.Current is not SquadMember { Squad: var side } || side == match.Stage.Squad)
            match.PlayTurn();
        feed.Turn(match.Current);
        game.Wait(0.7f);
        tour.Shot("opponent-turn");

        while (match.Current is not SystemTurn)
            match.PlayTurn();
        var system = (SystemTurn)match.Current;
        hud.TurnPanel.Animate(
            Ui.Text($"Anatomy.{system.System}"),
            TurnPanelDirection.Top,
            Look.Of(system.System),
            hud.StageTopPanel.Node.Position
        );
        game.Wait(0.8f);
        tour.Shot("system-turn");

        hud.WavePanel.SetActive(true);
        hud.WaveText.Text = Ui.Text("Stage.WavePanel.Wave", 2);
        game.Wait(0.3f);
        tour.Shot("wave");
        hud.WavePanel.SetActive(false);

        EndPanels(tour, game, hud);
    }

    private static void EndPanels(Tour tour, GameDriver game, StageHud hud)
    {
        var mission = hud.EndStagePanel();
        Show(mission.Node, "Stage.EndPanel.Victory.Title");
        mission.Open([
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Gold), 1200),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Xp), 300),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Energy), 6),
        ]);
        game.Wait(1);
        tour.Shot("end-mission");
        MessageManager.Instance.CloseCurrentMessages();

        var arena = hud.EndStageArenaPanel();
        Show(arena.Node, "Stage.EndArenaPanel.Victory.Title");
        arena.Open(win: true, latestRank: 148, opponentPosition: 96);
        game.Wait(1);
        tour.Shot("end-arena");
        MessageManager.Instance.CloseCurrentMessages();

        var blitz = hud.EndStageBlitzPanel();
        Show(blitz.Node, "Stage.EndStagePanel.MatchWon");
        var state = new BlitzEventState { WinLossHistory = [1, 1], CurrentScore = 820 };
        blitz.Open(
            win: true,
            BlitzResult.Of(
                state,
                [
                    new BlitzMilestoneData
                    {
                        Milestone = 1,
                        Threshold = 1000,
                        Rewards = [RewardDataItem.Of(Consumable.Require(ConsumableNames.Gems), 50)],
                    },
                ],
                new BlitzMultiplierData { PointMultiplier = 1.5f },
                scoreBefore: 640
            )
        );
        game.Wait(1);
        tour.Shot("end-blitz");
        MessageManager.Instance.CloseCurrentMessages();
    }

    private static void Show(Node content, string title) =>
        MessageManager.Instance.ShowMessage(
            new Message
            {
                StyleName = MessageStyles.WhiteBorderPanel,
                Title = Ui.Text(title).ToUpperInvariant(),
                MessageContent = content,
                AllButtons = [Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()],
                PassInFront = true,
                ImmediateDispatch = true,
            }
        );
}
