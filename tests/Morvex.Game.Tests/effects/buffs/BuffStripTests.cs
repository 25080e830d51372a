/*
 * Checks that the buff strip on a doctor card or a system bar mirrors the ActiveBuffs of its
 * owner. Each test clears the buffs the match came with, adds its own and steps a frame so that
 * the strip can catch up.
 */
namespace Morvex.Game.Tests;

public sealed class BuffStripTests : EffectsTest
{
    [Fact]
    public void ACardShowsEachBuffRecordWithItsTurnsLeftAndGreysItWhileHeldOff()
    {
        var stage = NewMatch("AdaVolt");
        var board = EffectsBoard.Show(Driver, stage, withPatient: false);
        var member = stage.Squad.Members[0];
        var strip = Strip(board.GetDoctorCard(member));
        member.ActiveBuffs.Clear();
        member.AddBuff(stage.Opponent, BuffType.Blind, 1);
        member.AddBuff(stage, BuffType.SpeedUp, 4);
        member.AddBuff(stage.Opponent, BuffType.SpeedUp, 2);
        Driver.Step();

        Assert.Equal(3, strip.CurrentBuffs.Count);
        // One mark fewer than the turns left: 1, 4 and 2 turns give 0, 3 and 1. The two SpeedUp
        // records keep an icon each.
        Assert.Equal([0, 3, 1], strip.CurrentBuffs.Select(Marks));

        // Index 1 is disabled before index 0 is removed, so the greyed record moves up to be the
        // first icon.
        member.ActiveBuffs[1].Disabled = true;
        member.ActiveBuffs.RemoveAt(0);
        Driver.Step();
        Assert.Equal(2, strip.CurrentBuffs.Count);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), strip.CurrentBuffs[0].Icon.Color);
        Assert.NotEqual(new Color(0.5f, 0.5f, 0.5f), strip.CurrentBuffs[1].Icon.Color);
    }

    [Fact]
    public void ABarLaysOutEachSidesBuffsApartAndTellsWhoPlacedThem()
    {
        var stage = NewMatch("AdaVolt");
        var board = EffectsBoard.Show(Driver, stage, withPatient: false);
        var system = stage.StageTurnManager.GetSystemTurn(SystemName.Nervous)!;
        var strip = Strip(board.GetSystemBar(SystemName.Nervous));
        var added = new List<AbilityBuffUIType>();
        strip.OnAbilityBuffAdded += icon => added.Add(icon.BuffUIType);
        system.ActiveBuffs.Clear();
        system.AddBuff(stage, BuffType.SystemTaunt, 2);
        system.AddBuff(stage.Opponent, BuffType.SystemStealth, 2);
        system.AddBuff(stage.Opponent, BuffType.SystemOffenceUp, 2);
        Driver.Step();

        Assert.Equal([AbilityBuffUIType.User, AbilityBuffUIType.Opponent, AbilityBuffUIType.Opponent], added);
        var shown = strip.Node.GetAllInChildren<AbilityBuffUIPanelPlaceHolder>();
        // A layout's name holds the side and its number of buffs, here two and one. Sorting makes
        // the order of the children irrelevant.
        Assert.Equal(["Opponent2", "User1"], shown.Select(layout => layout.Node.Name).Order());
    }

    /// <summary>
    /// IsType also fails on null, so a missing holder or panel ends the test here.
    /// </summary>
    private static AbilityBuffUIPanel Strip(Node? holder) =>
        Assert.IsType<AbilityBuffUIPanel>(holder?.GetInChildren<AbilityBuffUIPanel>(includeInactive: true));

    private static int Marks(AbilityBuffUI icon) => icon.StackImages.Count(mark => mark.IsActiveInHierarchy);
}
