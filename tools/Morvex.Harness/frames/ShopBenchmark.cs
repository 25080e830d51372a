namespace Morvex.Harness;

/// <summary>The shop's offers page, scrolled up and down without pause.</summary>
internal sealed class ShopBenchmark : IFrameBenchmark
{
    public string Name => "shop";

    public Driver Open(DriverOptions options) =>
        GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Level = 16,
            },
            new GameOptions { Windowed = true, Size = options.Size }
        );

    public void Prepare(Driver driver)
    {
        driver.Click("MainScreen/ShopButton");
        driver.Click("Categories/OffersButton");
        driver.Wait(1);
        var list = ShopScreen.Instance.ListScroll;
        list.Node.Add(new Sweep { Scroll = list });
        driver.Wait(1);
    }

    public string? Judge(FrameFigures figures) =>
        figures.FrameMs > IFrameBenchmark.FrameBudgetMs
            ? $"a frame takes {figures.FrameMs} ms while the offers scroll"
            : null;

    /// <summary>Moves the list from end to end and back every four seconds, as a browsing thumb does.</summary>
    private sealed class Sweep : Component
    {
        public required ScrollView Scroll { get; init; }

        protected override void OnFrame() =>
            Scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin((float)Time.UnscaledNow * MathF.PI / 2);
    }
}
