/*
 * Drives the content build with small copy jobs in a scratch tree to pin down when a job runs
 * again, which outputs are deleted and which inputs are refused. Copies turns the files under in
 * into jobs, and a test then edits the tree and builds once more. Outputs and cache stay in the
 * tree between builds, so the counts expected of a later build depend on the earlier ones in the
 * same test.
 */
using System.Xml.Linq;
using Morvex.Content.Pipeline;
using Morvex.Content.Texts;

namespace Morvex.Rules.Tests.Content;

public sealed class ContentBuildTests : IDisposable
{
    private readonly ScratchTree tree = new ScratchTree().With("in/a.txt", "one").With("in/b.txt", "two");

    public void Dispose() => tree.Dispose();

    [Fact]
    public void OnlyJobsWhoseInputsChangedRunAgain()
    {
        Assert.Equal(2, tree.Build(Copies()).Ran);
        Assert.True(tree.Build(Copies()) is { Ran: 0, Written: 0 });

        // Only the job that lists in/a.txt as an input is stale now, so one of the two runs.
        tree.With("in/a.txt", "uno");
        Assert.True(tree.Build(Copies()) is { Ran: 1, Written: 1 });
        Assert.Equal("uno", tree.Asset("in/a.txt"));
    }

    [Fact]
    public void ResultsOfCodeEditedSinceCompilingAreNotKept()
    {
        tree.Build(Copies());
        tree.With("code/Copier.cs", "// edited");
        Assert.Equal(2, tree.Build(Copies()).Ran);
        // Nothing changed since the build before, yet both jobs run again, which shows that their
        // results were not stored.
        Assert.Equal(2, tree.Build(Copies()).Ran);
    }

    [Fact]
    public void OutputsThatNoJobMakesAreRemoved()
    {
        tree.Build(Copies());
        File.Delete(tree.Sources.FullPath("in/b.txt"));
        tree.Build(Copies());
        Assert.Equal(["out/assets/in/a.txt"], tree.Sources.Files("out"));
    }

    [Fact]
    public void TwoAssetsMayNotAnswerToOneName()
    {
        // The two files differ only in extension, so the clash shows that an asset's name leaves
        // the extension out.
        tree.With("in/a.png", "three");
        var thrown = Assert.Throws<ContentException>(() => tree.Build(Copies()));
        Assert.Equal("assets/in/a.txt: error: clashes with assets/in/a.png", thrown.Message);
    }

    [Fact]
    public void ADamagedOrFullCacheCostsOnlyTime()
    {
        tree.Build(Copies());
        foreach (var entry in tree.Sources.Files("cache"))
            tree.With(entry, "rubbish");

        // With no capacity the build must still replace the junk by running both jobs, and must
        // leave the cache folder empty.
        Assert.Equal(2, tree.Build(Copies(), cacheCapacity: 0).Ran);
        Assert.Equal("one", tree.Asset("in/a.txt"));
        Assert.Empty(tree.Sources.Files("cache"));
    }

    [Theory]
    [InlineData("- name: a\n  cout: 1", "[0].cout", 2)]
    [InlineData("- name: a\n- name: b\n  count: many", "[1].count", 3)]
    [InlineData("- name: a\n- count: 1", "[1].name", 2)]
    [InlineData("- name: a\n  name: b", "", 2)]
    public void YamlFaultsNameTheFieldAndLine(string yaml, string field, int line)
    {
        var thrown = Assert.Throws<ContentException>(() => StrictYaml.Parse<List<Row>>(yaml, "rows.yaml"));
        var fault = Assert.Single(thrown.Faults);
        Assert.Equal(("rows.yaml", field, line), (fault.File, fault.Field, (int)fault.Line));
    }

    [Fact]
    public void TextsKeepTheirMarkupAndMayNotShareAKey()
    {
        tree.With("content/texts/en/a.yaml", "Hint: <b>Salt</b> & leeches").Build(TextStep.Plan(tree.Sources));
        // Value drops element tags, so this holds only if the markup was stored as text and not as
        // child elements.
        Assert.Equal("<b>Salt</b> & leeches", XElement.Parse(tree.Asset("Lang/en.xml")).Value);

        tree.With("content/texts/en/b.yaml", "Hint: again");
        var thrown = Assert.Throws<ContentException>(() => tree.Build(TextStep.Plan(tree.Sources)));
        Assert.Equal("content/texts/en/b.yaml: error: Hint: is already in content/texts/en/a.yaml", thrown.Message);
    }

    /// <summary>
    /// Lists the folder at the time of the call, so a file deleted between two builds has no job in
    /// the second.
    /// </summary>
    private IEnumerable<ContentJob> Copies() =>
        tree
            .Sources.Files("in")
            .Select(file => new ContentJob
            {
                Name = file,
                Inputs = [file],
                Code = ["code"],
                Run = output => output.Asset(file, tree.Sources.ReadText(file)),
            });

    private sealed class Row
    {
        public required string Name { get; init; }
        public int Count { get; init; }
    }
}
