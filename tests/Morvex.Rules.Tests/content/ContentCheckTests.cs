/*
 * Proves that the content check passes the repository's own content and that it pins a mistake to
 * the right file and field. The slip tests copy the content into a scratch tree, swap one sound
 * piece of text for a faulty one, and look for the expected place among the faults that
 * ContentCheck throws. A last test plants a source file whose literals name texts, pictures and
 * sounds that do not exist. Built assets come from the test output folder in every case, so only
 * the sources vary.
 */
using Morvex.Content.Check;
using Morvex.Content.Data;
using Morvex.Content.Pipeline;

namespace Morvex.Rules.Tests.Content;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and only read by them; changes go to the scratch tree, of which xUnit
    /// gives each test its own by making a new instance of the class.
    /// </summary>
    private static readonly SourceTree Repository = SourceTree.Find();
    private static readonly BuiltAssets Assets = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    private readonly ScratchTree tree = new();

    public void Dispose() => tree.Dispose();

    [Fact]
    public void TheGamesContentHasNoFaults()
    {
        // Catching the exception lets its message, which names the faults, become the text of the
        // failed assertion.
        var faults = Record.Exception(() => ContentCheck.Run(Repository, Assets));

        Assert.True(faults is null, faults?.Message);
    }

    /// <summary>
    /// Compiles twice from scratch, so anything that varies between runs, such as an unstable order
    /// of rows, would show as a difference.
    /// </summary>
    [Fact]
    public void TheSameSourcesGiveTheSameDatabase() => Assert.Equal(CompiledData.Compile(Repository).ToDatabase(), CompiledData.Compile(Repository).ToDatabase());

    /// <summary>
    /// The columns are the data file, text that must occur in it, its faulty replacement and the
    /// field to be blamed. Indexes in a field count from 0: a charge of 4 against a recharge of 3
    /// in the second ability is reported at abilities[1].charge. Where several places share the
    /// same text, the sound column runs on into the next ability so that only the intended one
    /// matches.
    /// </summary>
    [Theory]
    [InlineData("doctors/Kathy", "startRank", "startrank", "startrank")]
    [InlineData("doctors/Kathy", "Damage:", "Harm:", "abilities[0].actions[0].with.Harm")]
    [InlineData("doctors/Kathy", "OffenceUp", "OffenceUpp", "abilities[1].actions[1].to")]
    [InlineData("doctors/Kathy", "[AllyRandom]", "[SelectOpponent]", "abilities[2].actions")]
    [InlineData("doctors/Kathy", "id: Jab", "id: Jab\n    recharge: 2", "abilities[0].recharge")]
    [InlineData("doctors/Kathy", "id: Jab", "id: Checkup", "abilities[0]")]
    [InlineData("doctors/Kathy", "id: Jab", "id: WithoutTextOrIcon", "abilities[0]")]
    [InlineData("doctors/Kathy", "masteries: { Digestive: 1", "masteries: { Digestive: 0", "masteries.Digestive")]
    [InlineData("doctors/Kathy", "recharge: 3\n    charge: 3", "recharge: 3\n    charge: 4", "abilities[1].charge")]
    [InlineData("doctors/Kathy", "TurnCount: 1, Count: 2", "TurnCount: 1, Count: 1..2", "abilities[1].actions[1].with.Count")]
    [InlineData("doctors/Kathy", "Damage: 0.8..1.2", "Damage: -0.8..1.2", "abilities[1].actions[0].with.Damage")]
    [InlineData("doctors/Kathy", "Amount: 0.2..0.3", "Amount: 0.2..1.3", "abilities[2].actions[1].with.Amount")]
    [InlineData("doctors/Kathy", "Count: 1 } }\n  - id: BoosterShot", "Count: 1 }, chance: 150 }\n  - id: BoosterShot", "abilities[0].actions[0].chance")]
    [InlineData(
        "doctors/Kathy",
        "Count: 1 } }\n  - id: BoosterShot",
        "Count: 1 }, chance: 50, when: { test: IsSystem, argument: Nervous, chance: 80 } }\n  - id: BoosterShot",
        "abilities[0].actions[0].when.chance"
    )]
    [InlineData("doctors/Kathy", "{ Damage: 1.0..1.2, Count: 1 } }\n  - id: BoosterShot", "{ Damag: 1.0..1.2, Count: 1 } }\n  - id: BoosterShot", "abilities[0].actions[0].with.Damag")]
    [InlineData("doctors/EggheadGregg", "with: { Damage: 1.1..1.3 }", "with: { Damag: 1.1..1.3 }", "abilities[0].actions[0].when.with.Damag")]
    [InlineData("doctors/Kathy", "{ do: HitDisease, with: { Damage: 1.0..1.2, Count: 1 } }", "{ do: HitDisease, Damag: 2, with: { Damage: 1.0..1.2, Count: 1 } }", "abilities[0].actions[0].Damag")]
    [InlineData("doctors/EggheadGregg", "test: HasAllyTag, argument: Healer", "test: IsTier, argument: \"$2,1\"", "abilities[0].actions[0].when.argument")]
    [InlineData("doctors/EggheadGregg", "test: HasAllyTag, argument: Healer", "test: IsTier, argument: \"$first,1\"", "abilities[0].actions[0].when.argument")]
    [InlineData("diseases/Nervous", "after: [Sciatica]", "after: [Asthma]", "Neuropathy.after")]
    [InlineData("diseases/Nervous", "Concussion: {", "Concussion: { after: [Epilepsy],", "Migraine.after")]
    [InlineData("campaigns/0-first-day", "wave: 2", "wave: 3", "chapters.1[3].waves")]
    [InlineData("campaigns/4-intensive-care", "after: 1.6.6", "after: 4.1.2", "after")]
    [InlineData("events/ExamWeek", "days: 7", "days: 15", "days")]
    [InlineData("gear", "{ Gauze: 2 }", "{ Gause: 2 }", "tiers[0].recipe.Gause")]
    [InlineData("gear", "Support: [Textbook, ", "Support: [", "slots.Support")]
    [InlineData("shop", "{ Saline: 5,", "{ Gauze: 5,", "supplies.Main[0].Gauze")]
    [InlineData("consumables", "  XP-Pack1:", "  XP-Pack5: { xp: 9 }\n  XP-Pack1:", "items.XP-Pack5")]
    public void ASlipIsReportedByFileAndField(string name, string sound, string slip, string field)
    {
        string file = $"content/data/{name}.yaml";
        // Replace does nothing when the text is absent. This check makes a row that has fallen
        // behind the content fail here, with its cause, and not later as a missing fault.
        Assert.Contains(sound, Repository.ReadText(file), StringComparison.Ordinal);
        CopyContent().With(file, Repository.ReadText(file).Replace(sound, slip, StringComparison.Ordinal));

        // Looks for the expected pair among the faults and allows others, because one slip can
        // break more than one rule.
        Assert.Contains((file, field), Faults().Select(fault => (fault.File, fault.Field)));
    }

    /// <summary>
    /// An empty field means that the fault is expected against the file as a whole, with no place
    /// inside it.
    /// </summary>
    [Theory]
    [InlineData("stages/KillWithinDays", "FasterCollapse]", "FasterColapse]", "boosters")]
    [InlineData("stages/KillAllSystems", "value: 200", "value: 2000", "")]
    [InlineData("stages/CureTreatments", "preExisting: [Strep throat]", "preExisting: [Step throat]", "")]
    [InlineData("conditions", "diagnoses: [Blood test]", "diagnoses: []", "diseases.Shingles")]
    [InlineData("conditions", "Swollen glands: { severity: Mild }", "Swolen glands: { severity: Mild }", "diseases.Strep throat.symptoms.Swolen glands")]
    public void ASlipInTheRealTimeStagesIsReportedByFileAndField(string name, string sound, string slip, string field)
    {
        string file = $"content/realtime/{name}.yaml";
        Assert.Contains(sound, Repository.ReadText(file), StringComparison.Ordinal);
        CopyContent().With(file, Repository.ReadText(file).Replace(sound, slip, StringComparison.Ordinal));

        Assert.Contains((file, field), Faults().Select(fault => (fault.File, fault.Field)));
    }

    [Fact]
    public void WhatTheCodeSpellsOutMustExist()
    {
        const string file = "src/Morvex.Game/Screen.cs";
        // The first two lines name things that do not exist. The third must raise nothing: its
        // names are joined at run time, its log text only resembles a key, and its last call is in
        // a comment. The fourth names things that do exist, which guards against a check that
        // refuses everything.
        CopyContent().With(file, """
            Ui.Text("Unheard"); var key = "Campaign.9.Title"; Show("%Event.Gone.Name%");
            new Sprite("Icons/Unicorn"); SoundManager.Play("Kazoo");
            Ui.Text("Campaign." + id + ".Title"); new Sprite("Icons/" + name); Log("Campaign. Loaded"); // Ui.Text("Comment")
            Ui.Text("Campaign.1.Title"); new Sprite("Icons/Heart"); SoundManager.Play("Button");
            """);

        // Faults must come in this order, by line and then by kind. The range cuts off the leading
        // words "needs the ", so a problem is compared from the kind of thing onwards.
        Assert.Equal(
            [(1, "text Unheard"), (1, "text Campaign.9.Title"), (1, "text Event.Gone.Name"), (2, "asset Icons/Unicorn"), (2, "sound Kazoo")],
            Faults().Where(fault => fault.File == file).Select(fault => ((int)fault.Line, fault.Problem["needs the ".Length..])));
    }

    /// <summary>
    /// Texts and real-time content are copied along with the data because the check reads them
    /// together; with a folder absent, faults unrelated to the slip could appear.
    /// </summary>
    private ScratchTree CopyContent()
    {
        foreach (string file in new[] { "content/data", "content/texts", "content/realtime" }.SelectMany(folder => Repository.Files(folder)))
            tree.With(file, Repository.ReadText(file));
        return tree;
    }

    /// <summary>
    /// Fails the test if the check finds nothing, since Assert.Throws demands the exception that
    /// carries the faults.
    /// </summary>
    private IReadOnlyList<ContentFault> Faults() => Assert.Throws<ContentException>(() => ContentCheck.Run(tree.Sources, Assets)).Faults;
}
