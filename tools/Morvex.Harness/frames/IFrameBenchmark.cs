namespace Morvex.Harness;

/// <summary>A scene whose frames are measured. Every class in this project that implements it is run.</summary>
public interface IFrameBenchmark
{
    /// <summary>The longest that the median frame of a screen in play may take: a sixtieth of a second, to a tenth of a millisecond.</summary>
    const double FrameBudgetMs = 16.7;

    /// <summary>What <c>--only</c> matches, and the key of the figures.</summary>
    string Name { get; }

    /// <summary>Starts the world to measure: by default a fresh, empty one.</summary>
    Driver Open(DriverOptions options) => Driver.Windowed(options: options);

    /// <summary>Brings the driver's fresh, empty world to the scene that is to be measured.</summary>
    void Prepare(Driver driver);

    /// <summary>What is wrong with the figures, or null.</summary>
    string? Judge(FrameFigures figures) => null;
}
