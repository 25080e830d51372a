/*
 * Checks how AbilityTextFormat replaces bracketed tags in ability descriptions with numbers and
 * buff names. The constructor builds one ability with two levels of two actions each, and the
 * tests format texts against it by zero-based level index. Display texts come from the static
 * ResourceManager.Content, which a test fills when it needs names and Dispose clears.
 */
namespace Morvex.Rules.Tests;

public sealed class AbilityTextFormatTests : IDisposable
{
    private readonly TestGameData data = new();
    private readonly AbilityData ability;

    public AbilityTextFormatTests()
    {
        var row = data.Add(new AbilityData { Name = "Jab" });
        // Level 1 deals 0.3 and takes 4 turns, level 2 deals 0.4 and takes 3, so the difference
        // tags have something to show.
        foreach (var (number, damage) in new[] { (1, 0.3f), (2, 0.4f) })
        {
            var level = data.Add(
                new AbilityDataLevel
                {
                    AbilityData_Id = row.Id,
                    Level = number,
                    TurnRequired = 5 - number,
                    TurnStart = 1,
                }
            );
            new ActionRow("HitDisease", "", damage, 0.125f).AddTo(data, level);
            // Each rate gets a different number, 15, 20 and 40, so a tag that reads the wrong one
            // is noticed.
            new ActionRow("HitDisease", "", 25) { DropRate = 15, RunTimeDropRate = 20 }
                .When(AbilityActionConditionType.SystemMeterLower, "0.5", [1.5f], dropRate: 40)
                .AddTo(data, level);
        }
        data.Open();
        ability = DataLayer.Instance.GetTable<AbilityData>().Single();
    }

    public void Dispose()
    {
        // The content is static and would otherwise leak into later tests.
        ResourceManager.Content = null;
        data.Dispose();
    }

    /// <summary>
    /// Index 1 means level 2. "_2" picks the second action and "C1" reads from its condition. A
    /// colon asks for the change from the level before, 0.4 - 0.3 = 0.1, shown without a sign:
    /// turns fall from 4 to 3 and print 1. Percentages are cut, 12.5 to 12%, and a value the action
    /// doesn't have prints 0.
    /// </summary>
    [Theory]
    [InlineData("val1", "0.4")]
    [InlineData("VAL1_2", "25")]
    [InlineData("val2,%", "12%")]
    [InlineData("val1_2,n,C1", "1.5")]
    [InlineData("val1:", "0.1")]
    [InlineData("val1,%:more", "10%")]
    [InlineData("val12", "0")]
    [InlineData("droprate_2", "15%")]
    [InlineData("droprate_2,n,C1", "40%")]
    [InlineData("runtimechance_2", "20%")]
    [InlineData("condition_2", "50%")]
    [InlineData("turnstart", "1")]
    [InlineData("turnrequired:", "1")]
    public void ANumberTagIsFilledFromTheLevel(string tag, string text) =>
        Assert.Equal(
            $"a <color=#33e54c><b>{text}</b></color>.",
            AbilityTextFormat.FormatHyperText($"a [{tag}].", ability, 1)
        );

    [Fact]
    public void BuffsAreNamedAndSemicolonsBreakLines()
    {
        ResourceManager.Content = new() { ["Stage.InfoText.Stun"] = "Stunned" };
        const string stun = "<color=#fffaa3><b>Stunned</b></color>";

        // The blank after a semicolon is dropped along with it, so "or" stands alone on its line.
        Assert.Equal($"{stun}\nor\n{stun}", AbilityTextFormat.FormatHyperText("[Stun]; or;[Stun]", ability, 0));
    }

    /// <summary>
    /// Index 0 has no level before it, which is why "val1:" fails here though it works at index 1.
    /// The other tags name an unknown buff, a third action, a condition the first action lacks, and
    /// an unknown source.
    /// </summary>
    [Theory]
    [InlineData("[Luck]")]
    [InlineData("[val1_3]")]
    [InlineData("[val1,n,C1]")]
    [InlineData("[val1,n,X]")]
    [InlineData("[val1:]")]
    public void ATagThatCannotBeFilledIsAnError(string text) =>
        Assert.Throws<FormatException>(() => AbilityTextFormat.FormatHyperText(text, ability, 0));

    [Fact]
    public void ABrokenDescriptionOrUpgradeTextNamesItsAbilityInsteadOfFailing()
    {
        ResourceManager.Content = new()
        {
            ["Ability.Ann.Jab.L1.Desc"] = "[Luck]",
            ["Ability.Ann.Jab.L1.Upgrade"] = "[val1:]",
        };
        var jab = new DoctorAbility(ability, new Doctor(new CardData { Name = "Ann" }, doctorDataState: null));

        // The formatter's exception is caught on the way, and both texts become the same message
        // naming doctor and ability.
        Assert.Equal("AbilityTextFormat error on Ann Ability Jab", jab.GetDescription());
        Assert.Equal(jab.GetDescription(), jab.GetUpgradeText());
    }
}
