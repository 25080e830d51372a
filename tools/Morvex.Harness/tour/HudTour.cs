/*
 * Plays a real match to picture the display at a player's, an opponent's and a system's turn, then
 * lets it finish at speed and shows every end panel with made-up results. Run waits on the state
 * of the match and not on fixed times, because the order of turns comes from the rules. EndPanels
 * is run once per theme, with a suffix that keeps the picture names apart. It needs the hud of the
 * started match, and closes each panel before the next is shown.
 */
using zudeviduduvoze.commonscripts.pooler;
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.morvex.anatomy;
using zudeviduduvoze.morvex.doctors;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.themes;
using zudeviduduvoze.morvex.ui;

namespace Morvex.Harness;

/// <summary>The match's heads-up display through a real match: both sides' turns, a system's turn, and every end panel.</summary>
internal sealed class HudTour : ITourStop
{
    public string Name => "hud";

    public void Run(Tour tour)
    {
        // One list serves both as the doctors owned and as the squad, so the squad can't name a
        // doctor the account lacks.
        string[] squad = ["GloriaCross", "EggheadGregg", "WendyWanda", "Kathy", "SuperBenjamin"];
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Doctors = [.. squad.Select(id => new DoctorSetup(id))],
                Squads = new() { ["C1"] = [.. squad] },
            }
        );
        // Looks for a mission that uses squad "C1", the one filled above, and whose first wave has
        // exactly five opponents, so that both sides are full. First throws if there is none.
        var mission = MetaManager
            .Current.Missions.Where(mission => mission.Campaign.SquadId == "C1")
            .First(mission =>
                mission.MissionData.MissionDataDoctorItem.Count(row =>
                    row is { Team: MissionDataDoctorItemTeam.Opponent, Wave: 1 }
                ) == 5
            );
        var controller = game.StartMission(mission.MissionData.MissionId);
        var hud = controller.StagePanel!.StageHud;

        // The type check matters as much as the side: a system can hold the turn as well, and the
        // picture needs a doctor's. The wait gives up after 60.
        game.Until(() => controller.StageTurnManager is { IsUserTurn: true, CurrentTurnBasedObject: SquadMember }, 60);
        game.Wait(0.7f);
        tour.Shot("player-turn");
        // The picture is taken from the callback, while the button is still held; after release
        // the hold's effect could be gone.
        game.Hold(game.Find("UserPanel/Frame/Abilities/Ability1"), 0.7f, () => tour.Shot("hold"));

        // From here the match plays the user's turns by itself; otherwise it would stay at this
        // one and the opponent's would not come.
        game.Click("AutoButton");
        game.Until(() => controller.StageTurnManager is { IsUserTurn: false, CurrentTurnBasedObject: SquadMember }, 60);
        game.Wait(0.7f);
        tour.Shot("opponent-turn");
        game.Until(() => controller.StageTurnManager?.CurrentTurnBasedObject is SystemTurn, 60);
        game.Wait(0.3f);
        tour.Shot("system-turn");

        // A match shows game events as panels only in a guided tutorial.
        controller.Stage!.IsGuidedTutorial = true;
        // The double backslash puts a backslash and an n into the text as two characters, not a
        // line break; the panel receives it that way.
        controller.StageEventManager?.ShowGameEventPanel(
            Sprite.Find("Icons/Virus"),
            "Flu season",
            "Respiratory diseases spread faster.",
            "For the next three turns, every respiratory disease strikes twice as hard.",
            "Guard the lungs\\nand keep the nose clear"
        );
        game.Wait(1);
        tour.Shot("game-event");
        MessageManager.Instance.CloseCurrentMessages();
        // The flag was needed only to bring up the panel, and is taken back before the match goes
        // on so that the rest plays as an ordinary one.
        controller.Stage.IsGuidedTutorial = false;
        game.Wait(0.5f);

        game.Click("FastForwardButton");
        game.Click("FastForwardButton");
        // Waits for both the end of the match and a message on screen, as the stage can be over
        // before its end panel is up. The limit is much longer here because a whole match has to
        // play out.
        game.Until(() => controller.StageIsOver && MessageManager.Instance.CurrentMessages.Count > 0, 600);
        game.Wait(2);
        tour.Shot("end");
        MessageManager.Instance.CloseCurrentMessages();

        EndPanels(tour, game, hud, "");
        Theme.Instance!.SelectedTheme = ThemeType.Kill;
        EndPanels(tour, game, hud, "-kill");
        // Puts the theme back, so that Kill doesn't outlast this stop.
        Theme.Instance.SelectedTheme = ThemeType.Cure;
    }

    private static void EndPanels(Tour tour, GameDriver game, StageHud hud, string suffix)
    {
        var mission = hud.EndStagePanel().Require<EndStagePanel>();
        // The panel is put on screen first and filled by Open afterwards; the arena and blitz
        // panels below follow the same order.
        Show(mission.Node, "Stage.EndPanel.Victory.Title");
        mission.Open([
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Gold), 1200),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Xp), 300),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Energy), 6),
        ]);
        game.Wait(1);
        tour.Shot("end-mission" + suffix);
        // The most that a mission gives, on the narrowest screen.
        mission.Open([
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Gold), 1200),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Xp), 300),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Energy), 6),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.Gems), 20),
            RewardDataItem.Of(Consumable.Require(ConsumableNames.ShardOf("GloriaCross")), 5),
            RewardDataItem.Of(Consumable.Require("Saline"), 2),
        ]);
        // Resized while the panel is open, so the picture shows how six rewards fit in the narrow
        // window. The tour's own size is restored before the next panel, whose pictures would
        // otherwise be narrow too.
        game.Resize(1024, 768);
        game.Wait(1);
        tour.Shot("end-mission-six-1024x768" + suffix);
        game.Resize(tour.Size.Width, tour.Size.Height);
        MessageManager.Instance.CloseCurrentMessages();

        var arena = hud.EndStageArenaPanel().Require<EndStageArenaPanel>();
        Show(arena.Node, "Stage.EndArenaPanel.Victory.Title");
        arena.Open(win: true, latestRank: 148, opponentPosition: 96);
        game.Wait(1);
        tour.Shot("end-arena" + suffix);
        MessageManager.Instance.CloseCurrentMessages();

        var blitz = hud.EndStageBlitzPanel().Require<EndStageBlitzPanel>();
        Show(blitz.Node, "Stage.EndStagePanel.MatchWon");
        // The score went from 640 to 820, a gain of 180, and is still 180 short of the milestone
        // at 1000. The panel therefore shows a win with progress towards a reward that isn't
        // reached yet.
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
        tour.Shot("end-blitz" + suffix);
        MessageManager.Instance.CloseCurrentMessages();
    }

    /// <summary>
    /// Takes a text key, not the title itself: the key is looked up and the result put in capitals.
    /// The content node may still be empty, as the callers fill it after this returns.
    /// </summary>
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
                // As the match shows them: the way out is the button, not a close cross.
                ShowClose = false,
            }
        );
}
