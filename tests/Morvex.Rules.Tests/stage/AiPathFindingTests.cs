/*
 * Checks how the computer player ranks systems, picks a disease, an ability or a squad member, and
 * when it passes. Each test sets up a board through MatchData, with captures, locks, hits and
 * buffs, then asks AiPathFinding for its choice. The side matters: the same capture is a lead for
 * its holder and a threat to the other side.
 */
using static Morvex.Rules.Tests.MatchData;
using static zudeviduduvoze.morvex.anatomy.systems.SystemName;

namespace Morvex.Rules.Tests;

public sealed class AiPathFindingTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void SystemsUnderThreatComeFirstThenThoseItLeadsThenTheRest()
    {
        var stage = data.BuildStage();
        stage.Opponent.Capture("NervousA");
        // Two captures put Digestive ahead of Respiratory with one. Nervous comes before both
        // because the opponent holds a disease there, and Circulatory, where nobody holds any,
        // comes last.
        stage.Capture("DigestiveA", "DigestiveB", "RespiratoryA");

        Assert.Equal([Nervous, Digestive, Respiratory, Circulatory], stage.AiPathFinding.GetTargetSystems());

        // A taunting system becomes the only target.
        stage.Actor(Digestive).AddBuff(stage.Opponent, BuffType.SystemTaunt, 1);
        Assert.Equal([Digestive], stage.AiPathFinding.GetTargetSystems());

        // Stealth takes Nervous off the list. The expected result also shows that the taunt no
        // longer narrows the choice at this point.
        stage.Actor(Nervous).AddBuff(stage.Opponent, BuffType.SystemStealth, 1);
        Assert.Equal([Digestive, Respiratory, Circulatory], stage.AiPathFinding.GetTargetSystems());
    }

    /// <summary>
    /// The rows add one influence at a time. With mastery 1 the bot answers the threat in Nervous;
    /// with 1.5 it prefers Frail in its mastered Circulatory system; a mission order then overrides
    /// both. The parameter Respiratory is set in every row but directs the choice only under
    /// TargetSystem.
    /// </summary>
    [Theory]
    [InlineData(1, AiMissionType.Undefined, "NervousB")]
    [InlineData(1.5f, AiMissionType.Undefined, "Frail")]
    [InlineData(1.5f, AiMissionType.TargetSystem, "RespiratoryA")]
    [InlineData(1.5f, AiMissionType.TargetLowerSystemTurnMeter, "DigestiveA")]
    public void OrdersOutweighMasteryWhichOutweighsASmallThreat(float mastery, AiMissionType order, string target)
    {
        data.AddDoctor("Expert", new TestStats(CirculatoryMastery: mastery));
        data.AddDisease("Frail", Circulatory, health: 0.5f);
        data.Open();
        var bot = Bot("Expert", row => (row.AiMissionType_2, row.AiMissionTypeParam_2) = (order, "Respiratory"));
        var stage = new MatchSetup([Doctor(Plain)], [bot]).Build(new GenericAnatomyManager());
        stage.Capture("NervousA");

        // The opponent's own path finding is asked, so the player's capture of NervousA counts as
        // the threat.
        Assert.Equal(target, stage.Opponent.AiPathFinding.ChooseDisease(stage.Opponent.Squad.Members[0])?.Name);
    }

    [Fact]
    public void TheSpecialChoicesRespectHoldersLocksAndTiers()
    {
        var stage = data.BuildStage();
        var ai = stage.AiPathFinding;
        stage.Capture("RespiratoryA");
        stage.Opponent.Capture("NervousA", "NervousC", "DigestiveA", "DigestiveC");
        // The lock makes NervousC the answer for a locked disease and also removes it from the
        // opponent's diseases to choose from, where DigestiveC is then taken ahead of both A
        // diseases.
        stage.Disease("NervousC").AddLock(stage.Opponent, 1);
        stage.ConditionManager.HitDisease(stage.Disease("CirculatoryA"), stage.Opponent, 2);
        // Five points of damage against two on CirculatoryA make this the disease chosen for enemy
        // damage.
        stage.ConditionManager.HitDisease(stage.Disease("CirculatoryB"), stage.Opponent, 5);

        Disease?[] choices =
        [
            ai.ChooseOwnedDisease(),
            ai.ChooseOpponentDisease(),
            ai.ChooseLockedDisease(),
            ai.ChooseDiseaseWithEnemyDamage(),
        ];

        Assert.Equal(
            ["RespiratoryA", "DigestiveC", "NervousC", "CirculatoryB"],
            choices.Select(disease => disease?.Name)
        );
    }

    [Fact]
    public void ItPlaysTheLastAbilityThatIsChargedAndHasSomethingToActOn()
    {
        // The second ability needs a disease already captured and the third needs one energy. They
        // become usable one after the other, and each time the plan moves to the last usable one.
        data.AddDoctor(
            "Three",
            abilities:
            [
                new(TestAction.Hit),
                new(new TestAction("ActivateDisease", "Select", 1, 1)),
                new(TestAction.Hit) { TurnRequired = 1 },
            ]
        );
        var stage = data.BuildStage(["Three"]);
        var member = stage.Squad.Members[0];

        Assert.Equal("Three1", Plan());
        stage.Capture("NervousA");
        Assert.Equal("Three2", Plan());
        member.AddEnergy();
        Assert.Equal("Three3", Plan());

        string? Plan() => stage.AiPathFinding.PlanTurn(member)?.DoctorAbility.AbilityId;
    }

    /// <summary>
    /// The first row can play, the second lacks energy and the third finds every target locked. A
    /// lock of 0 turns must therefore leave a target open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    public void ATurnWithNoUsableAbilityOrNoTargetIsPassed(int energyNeeded, int lockTurns, bool passes)
    {
        data.AddDoctor("Solo", abilities: [new(TestAction.Hit) { TurnRequired = energyNeeded }]);
        var stage = data.BuildStage(["Solo"]);
        var member = stage.Squad.Members[0];
        TurnRules.GetTargets(stage).ForEach(disease => disease.AddLock(stage.Opponent, lockTurns));
        // Both events write to one list, so comparing it with a single value also proves that
        // exactly one of them fired, once.
        var passed = new List<bool>();
        stage.AiPathFinding.OnPlayAbility += (_, _, _) => passed.Add(false);
        stage.AiPathFinding.OnPassTurn += (_, _) => passed.Add(true);

        stage.AiPathFinding.PlayTurn(member);

        Assert.Equal([passes], passed);
        // TurnRules must reach the same verdict as the computer player did.
        Assert.Equal(passes, TurnRules.MustPass(stage, [member.Doctor.Abilities[0].CreateStageAbility(stage, member)]));
    }

    [Theory]
    [InlineData("Nurse", "Tagged")]
    [InlineData("Nobody", "Other", "Tagged")]
    public void ADoctorTargetIsAFavouredOneOrElseAnyOther(string tag, params string[] expected)
    {
        data.AddDoctor("Other");
        data.AddDoctor("Tagged", tags: ["Nurse"]);
        var squad = data.BuildStage(["Other", "Tagged"]).Squad;
        // The chooser joins the squad it chooses from, so the expected names also show that it
        // does not pick itself while others are there. Alone, it gets itself back.
        var chooser = squad.AddMember(
            Doctor(Plain),
            Bot(change: row => (row.AiMissionType_1, row.AiMissionTypeParam_1) = (AiMissionType.TargetTag, tag))
        );

        // With no favoured member, fifty draws make it all but certain that both others turn up.
        var picks = Enumerable
            .Range(0, 50)
            .Select(_ => AiPathFinding.ChooseRandomSquadMember(chooser, squad.Members).ToString());

        Assert.Equal(expected, picks.Distinct().Order());
        Assert.Same(chooser, AiPathFinding.ChooseRandomSquadMember(chooser, [chooser]));
    }
}
