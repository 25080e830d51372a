/*
 * Plays generic stages part of the way, saves them as GameSave XML and checks what comes back when
 * that XML is read. Some tests go through a file with ToDebugFile and FromDebugFile, the others
 * stay in memory with ToXml and FromXml; LoadStageState then puts the snapshot into a freshly
 * built stage. Tests that build a stage open the game data first, and runs are compared by
 * reseeding the shared random generator at the same moment in each.
 */
using System.Text;
using zudeviduduvoze.morvex;
using zudeviduduvoze.morvex.stage.state;

namespace Morvex.Rules.Tests;

public sealed class StageStateTests : IDisposable
{
    private const string FileName = "DebugGame.dat";

    private readonly RealTimeData data = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so each has an empty folder of its own. Dispose
    /// deletes it recursively because a test may leave a directory inside.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("morvex-save-").FullName;

    public StageStateTests() => zudeviduduvoze.morvex.achievements.AchievementManager.Kill();

    public void Dispose()
    {
        data.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static StageData Definition() =>
        RealTimeData.Definition(StageMode.Kill, StageConfigObjectiveType.KillTerminateVictim);

    private static GenericStageRun NewRun(params string[] boosters) => NewRun(Definition(), boosters);

    private static GenericStageRun NewRun(StageData definition, params string[] boosters)
    {
        // Seeded before the run is constructed, so that draws made while building it repeat too.
        QLRandom.Seed(5);
        return new GenericStageRun(definition, boosters);
    }

    [Fact]
    public void AStageSavedInMidPlayIsRestoredFromTheFileAndPlaysOnToTheSameEnd()
    {
        data.Open();
        var original = NewRun("DiseasesBoost");
        original.Start();
        original.PlayFor(10);
        Assert.False(original.IsOver);
        GameSave.ToDebugFile(original.Stage, folder, FileName);

        // From the saved moment on, both runs draw from seed 9. Otherwise the endings would depend
        // on how many numbers each run had drawn earlier.
        QLRandom.Seed(9);
        original.Stage.Resume();
        Assert.True(original.PlayFor(500));
        var expected = original.Result();

        // Built without the booster on purpose: the boosters compared at the end can then only
        // have come from the file.
        var restored = NewRun();
        // The state goes in before Start, and the day count of 10 checked next shows that Start
        // continues from it and does not begin again at zero.
        restored.Stage.LoadStageState(GameSave.FromDebugFile(folder, FileName)!.StageState!);
        restored.Start();
        Assert.Equal(10, restored.Stage.TimeInDays);
        // Seeding waits until loading and starting are over, so that nothing they draw can shift
        // the sequence.
        QLRandom.Seed(9);
        Assert.True(restored.PlayFor(500));
        var actual = restored.Result();

        Assert.Equal(
            (expected.UserWon, expected.Days, expected.PatientHealth),
            (actual.UserWon, actual.Days, actual.PatientHealth)
        );
        Assert.Equal(expected.Boosters, actual.Boosters);
        // Conditions are sorted on both sides because only which ones are present matters here;
        // the boosters above must match in order as well.
        Assert.Equal(expected.Conditions.Order(), actual.Conditions.Order());
    }

    [Fact]
    public void TheFileIsIndentedUtf16XmlOfTheSnapshot()
    {
        data.Open();
        var run = NewRun(RealTimeData.Definition(StageMode.Cure, StageConfigObjectiveType.CureTreatXDiseases, 5));
        run.Start();
        run.PlayFor(9);
        GameSave.ToDebugFile(run.Stage, folder, FileName);
        // The second write meets an existing file. It must replace it, and the single file counted
        // at the end shows that no temporary one stays behind.
        GameSave.ToDebugFile(run.Stage, folder, FileName);

        byte[] bytes = File.ReadAllBytes(Path.Combine(folder, FileName));
        // FF FE is the little-endian UTF-16 byte order mark. It is cut off before decoding because
        // GetString would keep it as a character and the StartsWith check would fail.
        Assert.Equal([0xFF, 0xFE], bytes[..2]);
        string text = Encoding.Unicode.GetString(bytes[2..]);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-16\"?>", text, StringComparison.Ordinal);
        Assert.Contains(
            "<GameSave xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">",
            text,
            StringComparison.Ordinal
        );
        Assert.Contains("\n  <Level>GenericStage</Level>", text, StringComparison.Ordinal);
        Assert.Contains("<TreatmentState>", text, StringComparison.Ordinal);
        Assert.DoesNotContain("<ConditionId>Rest</ConditionId>", text, StringComparison.Ordinal);
        // The bare names are searched for, so that not even an empty or nil element may appear for
        // state this run does not have.
        Assert.DoesNotContain("OpponentStage", text, StringComparison.Ordinal);
        Assert.DoesNotContain("RecoveryTimerState", text, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AWriteThatCannotFinishLeavesTheEarlierSaveWhole()
    {
        data.Open();
        var run = NewRun();
        run.Start();
        GameSave.ToDebugFile(run.Stage, folder, FileName);
        byte[] before = File.ReadAllBytes(Path.Combine(folder, FileName));
        // A directory that occupies the name with .tmp added makes the save fail before it can
        // touch the real file.
        Directory.CreateDirectory(Path.Combine(folder, FileName + ".tmp"));

        // Five more days make the new snapshot differ from the saved one, so equal bytes
        // afterwards mean that the old file was kept.
        run.PlayFor(5);
        Assert.ThrowsAny<UnauthorizedAccessException>(() => GameSave.ToDebugFile(run.Stage, folder, FileName));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder, FileName)));
    }

    [Fact]
    public void ReadingRefusesDocumentTypesAndDeepNesting()
    {
        // The folder is still empty here: a missing file gives null, while refused content throws.
        Assert.Null(GameSave.FromDebugFile(folder, FileName));
        Assert.Throws<InvalidDataException>(() =>
            GameSave.FromXml(
                "<?xml version=\"1.0\"?><!DOCTYPE GameSave [<!ENTITY a \"x\">]><GameSave><Level>&a;</Level></GameSave>"
            )
        );

        // The 200 nested elements are all closed properly, so the refusal is due to depth and not
        // to broken XML.
        var deep = new StringBuilder("<GameSave><StageState>");
        for (int level = 0; level < 200; level++)
            deep.Append("<OpponentStage>");
        for (int level = 0; level < 200; level++)
            deep.Append("</OpponentStage>");
        deep.Append("</StageState></GameSave>");
        Assert.Throws<InvalidDataException>(() => GameSave.FromXml(deep.ToString()));
    }

    [Fact]
    public void MembersInAnyOrderReadBackAndNamesNoLongerKnownAreSkipped()
    {
        // Reading happens before the game data is opened, so FromXml keeps unknown names such as
        // Gone and Nothing as plain text. LoadStageState is what matches them to the data and
        // drops those it cannot find, leaving the known neighbours in their order.
        var save = GameSave.FromXml(
            """
            <GameSave>
              <StageState>
                <Gender>Female</Gender>
                <SymptomsState><AllSymptoms><SymptomItemState><Symptoms><string>Fever</string><string>Gone</string><string>Cough</string></Symptoms><Disease>Flu</Disease></SymptomItemState></AllSymptoms></SymptomsState>
                <HealthConditionsState><HealthConditionState><ConditionId>Flu</ConditionId></HealthConditionState><HealthConditionState><ConditionId>Gone</ConditionId></HealthConditionState></HealthConditionsState>
                <Boosters><string>Nothing</string><string>BoostScore</string></Boosters>
                <TotalElapsedTime>12.5</TotalElapsedTime>
              </StageState>
              <Difficulty>Medium</Difficulty>
              <Level>GenericStage</Level>
            </GameSave>
            """
        );
        data.Open();
        var stage = new GenericStage(new GenericAnatomyManager(), "Pat", Definition());
        stage.LoadStageState(save.StageState!);

        Assert.Equal((StageDifficulty.Medium, GenderType.Female), (save.Difficulty, save.StageState!.Gender));
        Assert.True(stage.IsLoad);
        // An elapsed time of 12.5 counts as day 12: the half day does not round up.
        Assert.Equal(12, stage.TimeInDays);
        Assert.Equal(["Flu"], stage.ConditionManager.HealthConditions.Select(condition => condition.Name));
        Assert.Equal(["Fever", "Cough"], stage.Disease("Flu").Symptoms.Select(symptom => symptom.Data.Name));
        Assert.Equal(["BoostScore"], stage.Boosters.Select(booster => booster.Id));
        Assert.True(stage.GoToDoctorEvent!.Executed is false);
    }

    [Fact]
    public void ListsTheTextLeavesOutStayNoneAndTheTextReadsBackTheSame()
    {
        // The parameterless constructors leave their lists null and the others create empty ones.
        // A null list writes no element and an empty list writes an empty one, such as <History
        // />, so the difference survives the round trip.
        var save = new GameSave
        {
            Level = StageId.GenericStage,
            StageState = new StageState
            {
                SystemsHealth = [new SystemHealthState(), new SystemHealthState(SystemName.Nervous)],
                DiagnosisHistoryState = [new DiagnosisHistoryState(), new DiagnosisHistoryState("Scan", 2.5f)],
                SymptomsState = new SymptomsState(),
            },
        };
        string text = save.ToXml();
        Assert.Contains("<History />", text, StringComparison.Ordinal);
        Assert.Contains("<Results />", text, StringComparison.Ordinal);
        Assert.DoesNotContain("SystemCollapseOrder", text, StringComparison.Ordinal);
        Assert.DoesNotContain("AllSymptoms", text, StringComparison.Ordinal);

        var read = GameSave.FromXml(text);
        var state = read.StageState!;
        Assert.Null(state.SystemCollapseOrder);
        Assert.Null(state.SymptomsState!.AllSymptoms);
        Assert.Null(state.SystemsHealth[0].History);
        Assert.Empty(state.SystemsHealth[1].History!);
        Assert.Null(state.DiagnosisHistoryState[0].Results);
        Assert.Empty(state.DiagnosisHistoryState[1].Results!);
        Assert.Equal(text, read.ToXml());

        // The same round trip on a stage that has been played, where far more of the state is
        // filled in.
        data.Open();
        var run = NewRun();
        run.Start();
        run.PlayFor(6);
        string live = run.Stage.SaveGame().ToXml();
        Assert.Equal(live, GameSave.FromXml(live).ToXml());
    }

    [Fact]
    public void OpponentsStagesAreFollowedOnlySoDeep()
    {
        data.Open();
        var one = new GenericStage(new GenericAnatomyManager(), "One", Definition());
        var other = new GenericStage(new GenericAnatomyManager(), "Other", Definition());
        (one.OpponentStage, other.OpponentStage) = (other, one);

        // The two stages are each other's opponent, so following the links without a limit would
        // never end. Nested states alternate between Other and One until MaxOpponentDepth is
        // reached.
        var state = one.SaveGame().StageState!;
        int depth = 0;
        for (var nested = state.OpponentStage; nested is not null; nested = nested.OpponentStage)
            depth++;
        Assert.Equal(StageState.MaxOpponentDepth, depth);
        Assert.Equal("Other", state.OpponentStage!.VictimName);

        // A snapshot of the greatest depth must still pass the nesting limit of FromXml. Loading
        // it into one also loads the nested state into the opponent already attached.
        one.LoadStageState(GameSave.FromXml(one.SaveGame().ToXml()).StageState!);
        Assert.True(other.IsLoad);
    }
}
