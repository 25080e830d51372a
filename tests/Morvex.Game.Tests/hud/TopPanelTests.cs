namespace Morvex.Game.Tests;

public sealed class TopPanelTests : HudTest
{
    [Fact]
    public void Each_side_shows_its_health_and_floats_what_it_loses_under_it()
    {
        var top = ShowHud().StageTopPanel;
        var (player, opponent) = (Side(), Side(pool: 2180));

        top.Init(player, opponent);
        Driver.Step();
        Assert.Equal(("1,000", "2,180"), (top.PlayerHealthText.Text, top.OpponentHealthText.Text));
        Assert.Equal(0, top.PlayerDamageText.Alpha);
        Assert.Equal(0, top.OpponentDamageText.Alpha);

        Hit(opponent, 350);
        top.UpdatePlayers();
        Driver.Wait(0.3f);

        Assert.Equal("1,830", top.OpponentHealthText.Text);
        Assert.Equal("-350", top.OpponentDamageText.Text);
        Assert.True(top.OpponentDamageText.Alpha > 0.9f);
        Assert.Equal(0, top.PlayerDamageText.Alpha);
        Assert.Equal(100 * 1830 / 2180f, top.RightProgressBar.CurrentValue, 1);

        Driver.Wait(1.5f);
        Assert.Equal(0, top.OpponentDamageText.Alpha);
    }

    [Fact]
    public void A_new_match_forgets_the_health_that_the_last_one_ended_with()
    {
        var top = ShowHud().StageTopPanel;
        top.Init(Side(pool: 4000), Side(pool: 3000));
        top.UpdatePlayers();

        top.Init(Side(pool: 900), Side(pool: 800));
        top.UpdatePlayers();
        Driver.Step();

        Assert.Equal(("900", "800"), (top.PlayerHealthText.Text, top.OpponentHealthText.Text));
        Assert.Equal(0, top.PlayerDamageText.Alpha);
        Assert.Equal(0, top.OpponentDamageText.Alpha);
    }
}
