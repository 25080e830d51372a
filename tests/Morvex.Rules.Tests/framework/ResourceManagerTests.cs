/*
 * Loads small XML text lists into the static ResourceManager and checks lookup, key bindings,
 * overrides from the game data and culture codes. Load wraps the entries in a root element, and
 * GetValue or Content shows the result.
 */
using System.Xml.Linq;

namespace Morvex.Rules.Tests;

public sealed class ResourceManagerTests : IDisposable
{
    /// <summary>
    /// The manager is static, so its texts and binding callback are cleared to keep them out of the
    /// next test.
    /// </summary>
    public void Dispose()
    {
        ResourceManager.Content = null;
        ResourceManager.KeyNameOfBinding = null;
    }

    [Fact]
    public void ALanguageReplacesTheOneBefore()
    {
        Load("<t name='Old'>old</t>");
        // Entries are found inside groups too, and markup within a text is dropped while its words
        // stay. A key of the earlier load reads as an empty string.
        Load("<t name='A'> one <b>two</b></t><Group><t name='B'>b</t><t name='Blank'> </t></Group>");

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["A"] = " one two",
                ["B"] = "b",
                ["Blank"] = "",
            },
            ResourceManager.Content
        );
        Assert.Equal("", ResourceManager.GetValue("Old"));
    }

    [Fact]
    public void ARepeatedKeyEndsTheLoad()
    {
        // Loading stops at the second A: the first value stays and B is never reached.
        Load("<t name='A'>first</t><t name='A'>second</t><t name='B'>b</t>");

        Assert.Equal(new Dictionary<string, string> { ["A"] = "first" }, ResourceManager.Content);
    }

    [Fact]
    public void OnlyTheFirstKnownBindingIsNamed()
    {
        Load("<t name='A'>[key:Pause] [key:Zoom] [key:Pause]</t><t name='B'>[key:Unknown]</t>");
        // Zoom has a name here as well, yet only Pause, the first binding in the text, is
        // replaced, at both places. A null name leaves the text as it was.
        ResourceManager.KeyNameOfBinding = binding => binding == "Unknown" ? null : "Space";

        Assert.Equal("\"Space\" [key:Zoom] \"Space\"", ResourceManager.GetValue("A"));
        Assert.Equal("[key:Unknown]", ResourceManager.GetValue("B"));
    }

    /// <summary>
    /// In English the later A wins, B keeps its text for lack of an English one, and C is added. In
    /// Chinese no entry has a text, so the loaded ones stay and C reads as empty.
    /// </summary>
    [Theory]
    [InlineData("en", "later", "b", "new")]
    [InlineData("zh", "a", "b", "")]
    public void TheGameDataOverridesTextsThatItHasInTheLanguage(string culture, string a, string b, string c)
    {
        using var data = new TestGameData();
        data.Add(new ResourcesExtension { Key = "A", En = "earlier" });
        data.Add(new ResourcesExtension { En = "no key" });
        data.Add(new ResourcesExtension { Key = "A", En = "later" });
        data.Add(new ResourcesExtension { Key = "B", Fr = "no English" });
        data.Add(new ResourcesExtension { Key = "C", En = "new" });
        data.Open();
        Load("<t name='A'>a</t><t name='B'>b</t>", culture);

        ResourcesExtension.MergeIntoTexts();

        Assert.Equal([a, b, c], new[] { "A", "B", "C" }.Select(ResourceManager.GetValue));
    }

    /// <summary>
    /// Case does not matter in the code, and an unknown one falls back to US English.
    /// </summary>
    [Theory]
    [InlineData("ZH", "zh-CHS")]
    [InlineData("tlh", "en-US")]
    public void AShortCodeFindsItsCulture(string code, string expected) =>
        Assert.Equal(
            expected,
            ResourceFile.GetCultureCode(ResourceFile.GetSystemLanguageFromShortCultureCode(code), false)
        );

    private static void Load(string entries, string culture = "en") =>
        ResourceManager.LoadCulture(XDocument.Parse($"<r>{entries}</r>"), culture);
}
