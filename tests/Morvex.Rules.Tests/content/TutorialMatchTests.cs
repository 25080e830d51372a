/*
 * Replays the scripted opening missions on a headless match and checks who acts, on which disease,
 * and with what effect. Start builds the stage from the player's doctors, the mission and fixed
 * system speeds. Ours, Theirs and Strike then each check that the expected actor is up, play one
 * turn and test the outcome. Turns build on the state left by those before, so a changed call
 * shifts the rest of its script. The later missions have no script and are simply played to the
 * end under many seeds.
 */
using static zudeviduduvoze.morvex.anatomy.systems.SystemName;

namespace Morvex.Rules.Tests.Content;

/// <summary>The tutorials name every actor and target of these turns, and wait for ever if the data makes it go otherwise.</summary>
public class TutorialMatchTests : ShippedDataTestBase
{
    private const string Benjamin = "SuperBenjamin";
    private const string Lewis = "DrLewis";

    /// <summary>
    /// Several seeds show that a script holds whatever the dice say, and not by one lucky run.
    /// </summary>
    public static TheoryData<int> Seeds => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheFirstMissionFollowsItsScript(int seed)
    {
        // The speeds decide when a body system's turn comes up among the doctors, and so where the
        // strikes fall in the script.
        var match = Start("0.0.1", seed, [(Circulatory, 33)], stage =>
        {
            stage.Switches.DoDiseaseActivation = false;
            // With 100 against 90 Benjamin leads the round, and the other members, the opponent's
            // included, tie behind him.
            foreach (var member in stage.Squad.Members.Concat(stage.Opponent.Squad.Members))
                member.Speed = member.Doctor.DoctorId == Benjamin ? 100 : 90;
        });

        Assert.Equal("Hamstain", Assert.Single(match.Stage.Opponent.Squad.Members).Doctor.DoctorId);
        Ours(match, Benjamin, "High cholesterol", captures: true);
        Ours(match, Lewis, "Agina");
        Theirs(match, "Agina");
        Ours(match, Benjamin, "Agina", captures: true);
        Ours(match, Lewis, "Brain aneurysm");
        Theirs(match, "Brain aneurysm");
        Ours(match, Benjamin, "Brain aneurysm", captures: true);
        OnlyWeStrike(match, Circulatory);
        // The strike must not end the match, unlike the one that closes the second mission.
        Assert.Null(match.Result);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheSecondMissionFollowsItsScript(int seed)
    {
        var match = Start("0.0.2", seed, [(Circulatory, 78)]);

        Ours(match, Benjamin, "High cholesterol", captures: true);
        Theirs(match, "Agina");
        Ours(match, Lewis, "Agina");
        Theirs(match, "Agina", captures: true);
        // Here the opponent shoots first, yet our side still deals damage.
        Assert.True(Strike(match, Circulatory) is { UserDamage: > 0, UserShootFirst: false });
        Ours(match, Benjamin, "Brain aneurysm");
        Theirs(match, "Brain aneurysm");
        Ours(match, Lewis, "Brain aneurysm", captures: true);
        OnlyWeStrike(match, Circulatory);
        Assert.True(match.Result?.UserWon);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheThirdMissionFollowsItsScriptAndIsThenWonInFreePlay(int seed)
    {
        // Must come before Start, which takes the squad from the player's doctors at that moment.
        Recruit("GloriaCross");
        var match = Start("0.1.1", seed, [(Circulatory, 78), (Nervous, 102)]);

        Ours(match, Benjamin, "Chronic stress", captures: true);
        Theirs(match, "Alzheimer");
        Theirs(match, "Nervous breakdown");
        Ours(match, Lewis, "High cholesterol", captures: true);
        OnlyWeStrike(match, Nervous);
        // Uses her second ability, index 1, where the other scripted turns use the first.
        Ours(match, "GloriaCross", "Nervous breakdown", ability: 1);
        OnlyWeStrike(match, Circulatory);
        Assert.Null(match.Result);
        // From here the match plays itself; a win counts only if it brings the opponent's health
        // to 0.
        Assert.True(match.PlayToEnd() is { UserWon: true, OpponentHealth: 0 });
    }

    [Theory]
    [InlineData("0.1.2", 78, 69, 0)]
    [InlineData("0.1.3", 70, 50, 80)]
    [InlineData("0.1.4", 70, 50, 80)]
    public void TheFreeMissionsAreWonByAnUntrainedSquad(string missionId, int circulatory, int nervous, int respiratory)
    {
        Recruit("GloriaCross");
        (SystemName, int)[] speeds = [(Circulatory, circulatory), (Respiratory, respiratory), (Nervous, nervous), (Digestive, 35)];

        // Select is lazy, so a match is played out before the next one is seeded. Starting all of
        // them first would leave the last seed in force for the lot.
        var results = Enumerable.Range(0, 40).Select(seed => Start(missionId, seed, speeds).PlayToEnd());

        Assert.All(results, result => Assert.True(result is { UserWon: true, OpponentHealth: 0 }, $"{result}"));
    }

    /// <summary>
    /// Seeds the random source before anything is built, so that the setup as well as the play
    /// repeats for a given seed. The squad keeps the order of recruitment, and prepare may alter
    /// the finished stage before the match takes it over.
    /// </summary>
    private HeadlessMatch Start(string missionId, int seed, (SystemName, int)[] speeds, Action<Stage>? prepare = null)
    {
        QLRandom.Seed(seed);
        var mission = Stage(missionId);
        var squad = Player.DoctorDataState.Select(record => new Doctor(CardData.Require(record.ObjectId), record)).ToList();
        var setup = new MatchSetup(squad, mission.MissionDataDoctorItem) { BioMapConfig = mission.MissionDataBioMapConfig, SystemSpeeds = speeds };
        var stage = setup.Build(new GenericAnatomyManager());
        prepare?.Invoke(stage);
        return new HeadlessMatch(stage);
    }

    /// <summary>
    /// Plays one turn for the player's side after checking that the named doctor is up. Leaving
    /// captures out is a claim too: the disease must then still be uncaptured after the turn.
    /// </summary>
    private static void Ours(HeadlessMatch match, string doctorId, string disease, bool captures = false, int ability = 0)
    {
        var doctor = Assert.IsType<SquadMember>(match.Current);
        Assert.Equal((true, doctorId), (match.Turns.IsUserTurn, doctor.Doctor.DoctorId));

        // The script leaves no room for a question about a further target.
        var actions = doctor.Doctor.Abilities[ability].CreateStageAbility(match.Stage, doctor).Actions;
        // Any other input type would make the game ask for a target that the tutorial does not
        // name.
        Assert.All(actions, action => Assert.True(action.StageAbilityInputType is StageAbilityInputType.Disease or StageAbilityInputType.Undefined));

        match.PlayAbility(ability, match.Stage.Disease(disease));
        Assert.Equal(captures, match.Stage.ConditionManager.HasCondition(disease));
    }

    /// <summary>
    /// Plays one turn for whichever opponent is up. A balance above zero proves that the turn
    /// landed on the named disease, since HasCondition alone does not tell whose work it was.
    /// </summary>
    private static void Theirs(HeadlessMatch match, string disease, bool captures = false)
    {
        Assert.Contains(Assert.IsType<SquadMember>(match.Current), match.Stage.Opponent.Squad.Members);
        match.PlayTurn(match.Stage.Disease(disease));
        Assert.True(match.Stage.ConditionManager.GetBalance(match.Stage.Disease(disease), match.Stage.Opponent) > 0);
        Assert.Equal(captures, match.Stage.ConditionManager.HasCondition(disease));
    }

    private static void OnlyWeStrike(HeadlessMatch match, SystemName system) => Assert.True(Strike(match, system) is { UserDamage: > 0, OpponentDamage: 0 });

    /// <summary>
    /// The exchange is planned before the turn is played, because playing it changes the stage that
    /// the plan is based on. A null plan fails the callers' patterns.
    /// </summary>
    private static SystemExchange? Strike(HeadlessMatch match, SystemName system)
    {
        Assert.Same(match.Stage.Actor(system), match.Current);
        var exchange = SystemExchange.Plan(match.Stage, match.Stage.Actor(system));
        match.PlayTurn();
        return exchange;
    }
}
