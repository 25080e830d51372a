/*
 * Tests the driver that the other tests press buttons with: it must refuse what a player could not
 * do, wait for what is still coming, and report errors that the game logs. Screens are built from
 * Entry, whose buttons write their name into a shared list, so a test can tell which clicks really
 * arrived. Failure turns an expected driver exception into its message for the asserts.
 */
using Morvex.Engine;
using Morvex.Harness;

namespace Morvex.Game.Tests;

public sealed class DriverTests : IDisposable
{
    private readonly Driver driver = Driver.Headless();
    private readonly List<string> clicks = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void AClickThatAPlayerCouldNotMakeFailsAndSaysWhy()
    {
        var screen = driver.Show(
            new Node("Shop")
            {
                Entry("Buy"),
                new Node("Shade") { new Image() },
            }
        );
        // The shade comes after the entry among the shop's children, so its image lies on top and
        // takes the click.
        Assert.Contains("covered by \"Canvas/Shop/Shade\"", Failure(() => driver.Click("Shop/Buy")));

        // The shade has to go first, or the next click would fail for being covered and never get
        // as far as the disabled button.
        screen.Children[1].SetActive(false);
        driver.Find<Button>().Interactable = false;
        Assert.Contains("is disabled", Failure(() => driver.ClickText("buy")));
        Assert.Contains("The screen reads: Buy", Failure(() => driver.Click("Sell")));
        Assert.Empty(clicks);
    }

    [Fact]
    public void AClickWaitsForItsTargetAndScrollsToIt()
    {
        // Thirty entries of 60 come to 1800 in a view 200 high, so mission 27 is reached only by
        // scrolling down, and mission 2 by scrolling back up.
        var list = new Node("List", Place.Center(300, 200), active: false)
        {
            new ScrollView(),
            new Node("Content", Place.TopBand(0))
            {
                new Column(),
                new SizeFitter(Axes.Vertical),
                Enumerable.Range(0, 30).Select(number => Entry($"Mission {number}")),
            },
        };
        driver.Show(list);
        // The list appears a second later, so the first click has to wait for it.
        Tweens.DelayedCall(1, () => list.SetActive(true), unscaled: true);

        driver.ClickText("Mission 27");
        driver.Click("Mission 2");

        Assert.Equal(["Mission 27", "Mission 2"], clicks);
    }

    [Fact]
    public void ALoggedErrorFailsTheStepUnlessItIsExpected()
    {
        driver.Show(new Node("Broken") { new Button(() => throw new InvalidOperationException("No gold")) });

        Assert.Contains("No gold", Failure(() => driver.Click("Broken")));
        Assert.Single(driver.ExpectErrors(() => driver.Click("Broken")));
    }

    [Fact]
    public void WaitingIsBounded() =>
        Assert.Contains("clicks.Count > 0", Failure(() => driver.Until(() => clicks.Count > 0, 1)));

    private static string Failure(Action action) => Assert.Throws<DriverException>(action).Message;

    /// <summary>
    /// The name serves as both node name and label, so an entry can be found by path or by text.
    /// </summary>
    private Node Entry(string name) =>
        new(name, Place.Sized(200, 60))
        {
            new Button(() => clicks.Add(name)),
            new Node("Text") { new Label(name) },
        };
}
