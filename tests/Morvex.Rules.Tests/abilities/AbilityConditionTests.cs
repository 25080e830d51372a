/*
 * Checks ability action conditions by running a real ability in the small duel of DuelTestBase and
 * then asking its actions directly. One theory pairs an argument that must hold with one that must
 * fail, both evaluated against the same match state. The other feeds arguments that can't be read
 * and expects a FormatException once the ability is played.
 */
using static zudeviduduvoze.morvex.stage.ability.AbilityActionConditionType;

namespace Morvex.Rules.Tests;

public sealed class AbilityConditionTests : DuelTestBase
{
    /// <summary>
    /// The third action is asked about Yul and the circulatory system, after a hit that captured the selected Pressure
    /// and a push on the nervous system.
    /// </summary>
    [Theory]
    [InlineData(Undefined, null, "")]
    [InlineData(Is, "Yul", "Xan")]
    [InlineData(HasTag, "Surgeon", "surgeon")]
    [InlineData(HasAlly, "Bob", "Xan")]
    [InlineData(HasEnemy, "Xan", "Bob")]
    [InlineData(HasAllyTag, "Surgeon", "Nurse")]
    [InlineData(HasEnemyTag, "Surgeon", "Nurse")]
    [InlineData(IsSystem, "Circulatory", "Nervous")]
    [InlineData(IsSystem, "$2, Nervous", "$2,Circulatory")]
    [InlineData(SystemMeterGreater, "0.49", "0.5")]
    [InlineData(SystemMeterLower, "0.51", "0.5")]
    [InlineData(Previous, "", "$1")]
    [InlineData(OnCapture, "", null)]
    [InlineData(OnCapturePrevious, "$2", "")]
    [InlineData(IsTier, "1", "2")]
    [InlineData(HasAllyDamage, "", null)]
    [InlineData(HasOpponentDamage, null, "")]
    [InlineData(SystemHasBuff, "SystemSpeedUp", "")]
    [InlineData(SystemHasDebuff, "", "SystemTaunt")]
    [InlineData(HasBuff, "", "Blind")]
    [InlineData(HasDebuff, "SpeedUp", "")]
    [InlineData(HasTargetBuff, "Blind", "")]
    [InlineData(HasTargetDebuff, "", "Stun")]
    public void EachConditionTellsItsCasesApart(AbilityActionConditionType type, string? holdsFor, string? failsFor)
    {
        // Each case stands after a push of its own, so that both see the same previous action.
        var push = new ActionRow("SystemTurnMeter", "Select", 0.1f);
        // A null argument still gets its row, with an empty string, so the action positions stay
        // the same; only its assertion is skipped.
        var test = new ActionRow("_ActionTemplate", "");
        Start(
            new("HitDisease", "", 10),
            push,
            test.When(type, holdsFor ?? "", []),
            push,
            test.When(type, failsFor ?? "", [])
        );
        // The circulatory meter is 1428 long, so 714 is exactly half. That makes 0.5 fail for both
        // the greater and the lower condition: the comparisons are strict.
        Actor(SystemName.Circulatory).Increment(714, ignoreEffect: true);
        Actor(SystemName.Circulatory).AddBuff(Us, BuffType.SystemSpeedUp, 1);
        Ann.AddBuff(Us, BuffType.SpeedUp, 1);
        // Blind is a debuff, so HasTargetBuff with an empty argument fails, yet it holds when
        // Blind is named: a name matches whatever its kind.
        Member("Yul").AddBuff(Us, BuffType.Blind, 1);
        var ability = Prepare();
        // Prepare has aimed at Pressure and its circulatory system; this choice sends the pushes
        // to the nervous system instead and leaves the circulatory meter alone.
        AbilityTargets.Choose(ability, SystemName.Nervous);

        ability.Execute();

        if (holdsFor is not null)
            Assert.True(ability.Actions[2].EvaluateCondition(Member("Yul"), SystemName.Circulatory, null));
        if (failsFor is not null)
            Assert.False(ability.Actions[4].EvaluateCondition(Member("Yul"), SystemName.Circulatory, null));
    }

    [Theory]
    [InlineData(IsTier, "two")]
    [InlineData(HasBuff, "Luck")]
    [InlineData(IsSystem, "$7,Nervous")]
    public void AMalformedArgumentIsAnError(AbilityActionConditionType type, string argument)
    {
        // Building the match must succeed with the bad argument in place; the error belongs to the
        // use of the ability.
        Start(new ActionRow("HitDisease", "", 1).When(type, argument, [2]));

        Assert.Throws<FormatException>(() => Play());
    }
}
