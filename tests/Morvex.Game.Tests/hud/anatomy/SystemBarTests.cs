namespace Morvex.Game.Tests;

public sealed class SystemBarTests : MapBenchTest
{
    private AnatomyPanel Bars => Bench.Bars;

    private SystemBar Bar(SystemName system) => Bars.allSystemBar.Single(bar => bar.Name == system);

    [Fact]
    public void OnlyTheSystemsInPlayHaveABar()
    {
        Assert.All(
            [SystemName.Circulatory, SystemName.Respiratory, SystemName.Nervous],
            system => Assert.True(Bars.GetSystemBarBySystemName(system)!.Node.IsActiveInHierarchy)
        );
        Assert.Null(Bars.GetSystemBarBySystemName(SystemName.Digestive));
        Assert.False(Bar(SystemName.Digestive).Node.IsActive);
    }

    [Fact]
    public void TappingABarShowsItsSystemUnlessItIsClosed()
    {
        Driver.Click(Bar(SystemName.Nervous).Node);
        Driver.Wait(1);
        Assert.Equal(SystemName.Nervous, Bench.AnatomyManager.CurrentOverSystem);
        Assert.True(Bar(SystemName.Nervous).Selected);

        Bar(SystemName.Respiratory).SetEnable(false);
        Assert.False(Driver.CanClick(Bar(SystemName.Respiratory).Node));
        Bar(SystemName.Respiratory).Clicked();
        Assert.Equal(SystemName.Nervous, Bench.AnatomyManager.CurrentOverSystem);

        // However many matches the scene has shown, a tap is told once.
        Bench.NextMatch([Lewis], ["Hamstain"]);
        var taps = 0;
        Bars.OnClick += _ => taps++;
        Driver.Click(Bar(SystemName.Respiratory).Node);
        Assert.Equal(1, taps);
    }

    public static TheoryData<string, string[]> Buffs =>
        new()
        {
            { "", ["Circulatory", "Respiratory", "Nervous"] },
            { "rival taunts Nervous", ["Nervous"] },
            { "rival taunts Nervous, rival taunts Circulatory", ["Circulatory", "Nervous"] },
            { "rival taunts Nervous off", ["Circulatory", "Respiratory", "Nervous"] },
            { "player taunts Nervous", ["Circulatory", "Respiratory", "Nervous"] },
            { "rival hides Respiratory", ["Circulatory", "Nervous"] },
            { "player hides Respiratory", ["Circulatory", "Respiratory", "Nervous"] },
        };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void EachTurnThePlayerMayPickTheSystemsThatNoTauntOrStealthOfTheRivalRulesOut(string buffs, string[] open)
    {
        foreach (var buff in buffs.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            var words = buff.Split(' ');
            var side = words[0] == "rival" ? Stage.Opponent : (IStagePlayer)Stage;
            var type = words[1] == "taunts" ? BuffType.SystemTaunt : BuffType.SystemStealth;
            var actor = Stage.StageTurnManager.GetSystemTurn(Enum.Parse<SystemName>(words[2]))!;
            actor.AddBuff(side, type, 2);
            if (words.Length > 3)
                actor.GetBuffInfo(side, type)!.Disabled = true;
        }

        var bars = Bars.allSystemBar.Where(bar => bar.SystemBase is not null).ToList();
        bars.ForEach(bar => bar.UpdateSystemAvailability());

        // The bars' flags agree with the rule of the turn, which the display applies to the bars and the map.
        Assert.Equal(open, TurnRules.GetOpenSystems(Stage).Select(system => system.ToString()));
        Assert.Equal(
            open,
            bars.Where(bar => bar.IsTauntedOnOtherSystem.Count == 0 && (!bar.IsStealth || bar.IsStealthByUser))
                .Select(bar => bar.Name.ToString())
        );
    }

    [Fact]
    public void TheNextMatchStartsWithNoTauntOfTheLast()
    {
        Stage.StageTurnManager.GetSystemTurn(SystemName.Nervous)!.AddBuff(Stage.Opponent, BuffType.SystemTaunt, 2);
        Bars.allSystemBar.ToList().ForEach(bar => bar.UpdateSystemAvailability());
        Bar(SystemName.Circulatory).SetEnable(false);
        Assert.NotEmpty(Bar(SystemName.Circulatory).IsTauntedOnOtherSystem);
        Assert.True(Bar(SystemName.Nervous).IsTaunt);

        Bench.NextMatch([Lewis], ["Hamstain"]);

        Assert.All(Bars.allSystemBar, bar => Assert.Empty(bar.IsTauntedOnOtherSystem));
        Assert.All(Bars.allSystemBar, bar => Assert.True(bar.IsEnable));
        Assert.False(Bar(SystemName.Nervous).IsTaunt);
        Assert.False(Bar(SystemName.Nervous).TauntSign.IsActive);
    }

    [Fact]
    public void ABodySystemsTurnDrainsItsMeterByEachSidesShare()
    {
        var bar = Bar(SystemName.Circulatory);
        bar.StartSystemHit();
        Assert.Equal(1, bar.TurnMeterBar.FillAmount);

        bar.SystemHit(updateUser: true, updateOpponent: false, userRatio: 0.5f);
        Driver.Wait(0.5f);
        Assert.Equal(0.5f, bar.TurnMeterBar.FillAmount, 3);

        bar.SystemHit(updateUser: false, updateOpponent: true, userRatio: 0.5f);
        Driver.Wait(0.5f);
        Assert.Equal(0, bar.TurnMeterBar.FillAmount, 3);
        bar.EndSystemHit();

        // A system that has just struck shows a full meter until it grows again.
        Stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!.Current = 0;
        Bars.ManualUpdate();
        Driver.Wait(0.5f);
        Assert.Equal(1, bar.TurnMeterBar.FillAmount, 3);
    }

    [Fact]
    public void TheBarsCountTheDamageThatEachSideWillDealThere()
    {
        Bench.Capture("High cholesterol", Stage);
        Bench.Capture("Hypertension", Stage.Opponent);
        Bars.ManualUpdate();
        Driver.Wait(1);

        var heart = Stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!;
        var bar = Bar(SystemName.Circulatory);
        Assert.Equal(Utils.FormatNumber(heart.GetNextDamage(Stage).Total), bar.LeftDamage.Text);
        Assert.Equal(Utils.FormatNumber(heart.GetNextDamage(Stage.Opponent).Total), bar.RightDamage.Text);
        Assert.NotEqual("0", bar.LeftDamage.Text);
    }
}
