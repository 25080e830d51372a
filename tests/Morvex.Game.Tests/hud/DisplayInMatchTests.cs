/*
 * Checks the match display against the state of real missions. One test quits a match and starts
 * another to see that nothing of the first is left; the other puts buffs on systems and reads
 * which bars can still be chosen. The expected values come from the stage and turn managers, so
 * the tests do not depend on the figures of a mission.
 */
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.morvex.anatomy;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class DisplayInMatchTests
{
    [Fact]
    public void A_second_match_after_a_quit_starts_with_a_clean_display()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var missions = MetaManager
            .Current.Missions.Where(mission => mission.Campaign.SquadId == "C1")
            .Select(mission => mission.MissionData.MissionId)
            .Take(2)
            .ToList();

        game.StartMission(missions[0]);
        var hud = ShowsTheUsersTurn(game);
        // Leaves a choice behind on purpose: the second match has to show its own system, not the
        // Nervous one picked here.
        MatchGame.Controller.StagePanel!.SetSelectedSystemByName(SystemName.Nervous);
        Assert.Equal("Nervous", hud.CardsPanel.CurrentCategory);
        game.Click("SettingButton");
        game.Click("MainMenu");
        game.ClickText("YES");
        game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()), 10);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
        game.WaitForScene(MorvexSceneManager.HomeScene);

        game.StartMission(missions[1]);
        // The second match gets the same display object as the first, so whatever the first left
        // on it would still be seen. The full check therefore runs again.
        Assert.Same(hud, ShowsTheUsersTurn(game));
    }

    [Fact]
    public void Only_the_opponents_enabled_taunts_and_stealth_close_systems_and_taunting_ones_stay_open()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission(
            MetaManager.Current.Missions.First(mission => mission.Campaign.SquadId == "C1").MissionData.MissionId
        );
        var controller = MatchGame.Controller;
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        var (stage, turns, panel) = (controller.Stage!, controller.StageTurnManager!, controller.StagePanel!);
        var systems = stage.GetAnatomyManager().AvailableSystems;
        Assert.True(systems.Count >= 3, "The mission plays too few systems to tell.");
        // The names only tell three systems apart; which ones they are depends on the mission.
        var (heart, lungs, third) = (systems[0], systems[1], systems[2]);

        void Buff(SystemName system, IStagePlayer side, BuffType type) =>
            turns.GetSystemTurn(system)!.AddBuff(side, type, turnCount: 3);
        // Brings the bars up to date before reading them, as a buff set here need not have reached
        // them yet. The result follows the order of AvailableSystems, so the expected lists must
        // too.
        List<SystemName> Open()
        {
            panel.UpdateSystemBarAvailability();
            return
            [
                .. systems.Where(system => panel.StageHud.AnatomyPanel!.GetSystemBarBySystemName(system)!.IsEnable),
            ];
        }

        Buff(heart, stage.Opponent, BuffType.SystemTaunt);
        Buff(lungs, stage.Opponent, BuffType.SystemTaunt);
        // Two taunts stand side by side: both systems stay open and the rest close.
        Assert.Equal([heart, lungs], Open());

        // A disabled buff remains on the system but must count as none, which leaves the first
        // taunt alone in force.
        turns.GetSystemTurn(lungs)!.GetBuffInfo(stage.Opponent, BuffType.SystemTaunt)!.Disabled = true;
        Assert.Equal([heart], Open());

        // With this taunt removed and the other still disabled, none is in force and the systems
        // open again. Stealth then goes on one system from the player's side and on another from
        // the opponent's; only the opponent's closes its system.
        turns.GetSystemTurn(heart)!.RemoveBuff(stage.Opponent, BuffType.SystemTaunt);
        Buff(third, stage, BuffType.SystemStealth);
        Buff(lungs, stage.Opponent, BuffType.SystemStealth);
        Assert.Equal([.. systems.Where(system => system != lungs)], Open());
    }

    /// <summary>Waits for the player's first turn, and checks what the display says of it.</summary>
    private static StageHud ShowsTheUsersTurn(GameDriver game)
    {
        var controller = MatchGame.Controller;
        var stage = controller.Stage!;
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        game.Wait(0.5f);
        var hud = controller.StagePanel!.StageHud;
        var acting = (SquadMember)controller.StageTurnManager!.CurrentTurnBasedObject!;

        Assert.Equal(acting.Doctor.DisplayName, hud.TurnPanel.Text.Text);
        Assert.Equal(acting.Doctor.DisplayName, game.TextOf("UserPanel/Frame/Name"));
        Assert.True(game.CanClick("UserPanel/Frame/Abilities/Ability1"));
        Assert.Equal(stage.Squad.Members.Count + stage.Opponent.Squad.Members.Count, hud.CardsPanel.CurrentCards.Count);
        // The timeline is filled to its limit from the first turn, so no place in it is empty.
        Assert.Equal(hud.CardsPanel.Timeline.MaxNumOfItems, hud.CardsPanel.Timeline.CurrentStackUI.Count);
        Assert.Equal(
            MorvexUtils.FormatNumber(stage.GetOpponentAnatomyManager().CurrentHealth(), false),
            hud.StageTopPanel.OpponentHealthText.Text
        );
        // No damage has been dealt yet, so the text must be invisible; a number left from an
        // earlier match would show here.
        Assert.Equal(0, hud.StageTopPanel.PlayerDamageText.Alpha);
        // The rival's abilities, shown before the player's first turn, may have moved the map to another system.
        Assert.Equal($"{controller.AnatomyManager.CurrentOverSystem}", hud.CardsPanel.CurrentCategory);
        // Handed back so that the caller can change this display or compare it with the one of the
        // next match.
        return hud;
    }
}
