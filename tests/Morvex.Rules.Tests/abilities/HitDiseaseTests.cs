/*
 * Checks how hits on diseases are computed and how they land, for the HitDisease, Assist and
 * ChainDisease scripts. A test hands action rows to Start, arranges doctors, locks or captures,
 * runs the ability with Play, and reads balances, damage and the action's own results. Without a
 * controller the results land during Play. With a RecordingController they stay computed but
 * unapplied until the test calls Ability_Execute. The buff and mastery figures are checked apart
 * from that path, by calling ComputeDiseaseDamage directly.
 */
namespace Morvex.Rules.Tests;

public sealed class HitDiseaseTests : DuelTestBase
{
    /// <summary>
    /// Both parts are whole numbers, and halves go to the even neighbour: 10 * 0.25 = 2.5 gives 2,
    /// while 14 * 0.25 = 3.5 gives 4. The mastery part is the rounded total less the rounded base:
    /// 5 * 1.5 = 7.5 rounds to 8, less 5 leaves 3, and a mastery of 0.8 makes it negative. One
    /// raising buff turns 19 into 28.5, hence 28.
    /// </summary>
    [Theory]
    [InlineData(10, 0.25f, 1, 2, 0)]
    [InlineData(14, 0.25f, 1, 4, 0)]
    [InlineData(5, 1, 1.5f, 5, 3)]
    [InlineData(3, 1, 1.5f, 3, 1)]
    [InlineData(10, 1, 0.8f, 10, -2)]
    [InlineData(19, 1, 1.2f, 28, 6, BuffType.OffenceUp)]
    [InlineData(19, 1, 1.2f, 28, 6, BuffType.SystemProtectionDown)]
    [InlineData(19, 1, 1.2f, 18, 4, BuffType.OffenceUp, BuffType.OffenceDown)]
    [InlineData(19, 1, 1.2f, 0, 0, BuffType.OffenceUp, BuffType.Blind)]
    [InlineData(5, 1, 1.5f, 0, 0, BuffType.OffenceDown, BuffType.SystemProtectionUp)]
    public void DamageComesFromKnowledgeMasteryAndBuffs(
        float knowledge,
        float factor,
        float mastery,
        int baseDamage,
        int masteryDamage,
        params BuffType[] buffs
    )
    {
        Start();
        Ann.Doctor.PassiveAttributes.Knowledge.Value = knowledge;
        Ann.Doctor.PassiveAttributes.CirculatoryMastery.Value = mastery;
        foreach (var buff in buffs)
        {
            // Relies on the order of the BuffType members: those before SystemSpeedUp go on the
            // doctor, the rest on the system's actor. Moving a member across that border would put
            // the buff on the wrong carrier.
            TurnBasedObject carrier = buff < BuffType.SystemSpeedUp ? Ann : Actor(SystemName.Circulatory);
            carrier.AddBuff(buff == BuffType.SystemProtectionDown ? Us : Them, buff, 1);
        }

        var hit = HitDisease.ComputeDiseaseDamage(Us, Ann, Disease("Pressure"), factor);

        Assert.Equal((baseDamage, masteryDamage), (hit.BaseDamage, hit.MasteryDamage));
    }

    [Theory]
    [InlineData(true, 7, 10)]
    [InlineData(false, 0, 0)]
    public void ACaptureSpillsAndStrikesUnlessActivationIsOff(bool activation, int spill, int strike)
    {
        // The hit is worth 35, as one unit is 10 points here. It takes 80 to 115 against a health
        // of 100, and half of the 15 left over is 7.5, of which 7 reaches Heart.
        Start(new ActionRow("HitDisease", "", 3.5f, 1, 0.5f));
        Us.Switches.DoDiseaseActivation = activation;
        Hit("Pressure", Us, 80);

        Play();

        Assert.True(Conditions.IsHeldBy(Disease("Pressure"), Us));
        Assert.Equal(
            (spill, strike, activation),
            (Balance("Heart", Us), DamageToThem, Disease("Pressure").ActivatedOnCapture)
        );
    }

    /// <summary>
    /// A lock set by the other side and a capture by it must give the same outcome: one result is
    /// still reported, but it captures nothing and has no side effects.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitOnALockedOrHeldDiseaseNeitherSpillsNorStrikes(bool locked)
    {
        Start(new ActionRow("HitDisease", "", 15, 1, 1));
        if (locked)
            Disease("Pressure").AddLock(Them, 1);
        else
            Capture(Them, "Pressure");

        var action = Assert.IsType<HitDisease>(Play().Actions[0]);

        Assert.False(Assert.Single(action.HitDiseaseResults).IsCaptured);
        Assert.Equal((0, 0, false), (Balance("Heart", Us), DamageToThem, Disease("Pressure").ActivatedOnCapture));
    }

    [Fact]
    public void ComputingACaptureChangesNothingAndAStaleOneDoesNotLand()
    {
        Start(new ActionRow("HitDisease", "", 15, 1, 1));
        Us.Controller = new RecordingController();

        var action = Assert.IsType<HitDisease>(Play().Actions[0]);
        // The capture and its overflow are two separate results, in this order, and computing them
        // must leave the disease untouched.
        Assert.Equal(
            [(true, false), (false, true)],
            action.HitDiseaseResults.Select(hit => (hit.IsCaptured, hit.IsOverflow))
        );
        Assert.False(Disease("Pressure").ActivatedOnCapture);

        // The disease is taken between computing and landing, so the stored capture no longer
        // applies and neither its spill nor its strike may follow.
        Capture(Us, "Pressure");
        action.Ability_Execute(null);
        Assert.Equal((0, 0), (Balance("Heart", Us), DamageToThem));
    }

    [Fact]
    public void AConditionChangesTheValuesTargetByTarget()
    {
        // The condition swaps the value 1 for 3 on tier 2 targets only, so Cold gets 10 points and
        // Flu 30 from the same action.
        Start(new ActionRow("HitDisease", "All", 1).When(AbilityActionConditionType.IsTier, "2", [3]));

        Play("Cold");

        Assert.Equal((10, 30), (Balance("Cold", Us), Balance("Flu", Us)));
    }

    [Fact]
    public void HelpersHitWithTheirOwnKnowledgeAndOnlyOncePerUse()
    {
        Start(new("Assist", "TagOthers,Surgeon", 1, 1), new("Assist", "AllOthers", 1, 3));
        Member("Cy").Doctor.PassiveAttributes.Knowledge.Value = 25;

        var ability = Play();

        // Cy answers the first row by tag, so the second row passes over Cy although its count of
        // 3 has room. The sum is 25 from Cy plus 10 each from Bob and Di.
        Assert.Equal(["Cy", "Bob Di"], ability.Actions.Select(action => Names(action.AffectedSquadMembers)));
        Assert.Equal(45, Balance("Pressure", Us));
    }

    [Fact]
    public void OnlyTheHelperWhoCapturesMakesTheDiseaseStrike()
    {
        Start(new("Assist", "AllOthers", 10, 2), new("Assist", "Self", 10));
        var controller = new RecordingController();
        Us.Controller = controller;

        var ability = Play();
        var assist = Assert.IsType<Assist>(ability.Actions[0]);
        // Both helpers' hits were computed against a free disease, and each is large enough to
        // capture it. Landing them one by one shows that the second finds it taken, so the strike
        // of 10 is dealt once.
        foreach (var hit in assist.AssistResult.SelectMany(helper => helper.HitDiseaseResult))
            assist.Ability_Execute(hit);
        assist.AbilityExecutionCompleted();

        Assert.Equal((10, 2), (DamageToThem, assist.AffectedSquadMembers.Count));
        Assert.Empty(Assert.IsType<Assist>(ability.Actions[1]).AssistResult);
    }

    /// <summary>
    /// A length of 1.5 reaches two diseases. With damage 10 the chain attacks Heart alone, even
    /// though its length is 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, "Heart")]
    [InlineData(1.5f, 1, true, "Heart Stroke")]
    [InlineData(2, 10, true, "Heart")]
    [InlineData(2, 1, false, "")]
    public void AChainRunsAlongTheFollowersAndRestartsOneStepInAfterACapture(
        float length,
        float damage,
        bool enabled,
        string hit
    )
    {
        Start(new ActionRow("ChainDisease", "", length, damage) { DropRate = 1 });
        // Forcing the chain overrides the drop rate of 1 but not DoChainLightning: when that
        // switch is off, nothing is attacked.
        Us.Switches.ForceChainLightning = true;
        Us.Switches.DoChainLightning = enabled;

        Assert.Equal(hit, Names(Play().GetAllDiseaseAttacked()));
    }
}
