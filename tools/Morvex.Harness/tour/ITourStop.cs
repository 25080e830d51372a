namespace Morvex.Harness;

/// <summary>A leg of the screenshot tour. Every class in this project that implements it is run.</summary>
public interface ITourStop
{
    /// <summary>What <c>--only</c> matches, and what the names of the stop's pictures begin with.</summary>
    string Name { get; }

    /// <summary>Drives the tour's fresh, empty world, and calls <see cref="Tour.Shot"/> at each sight.</summary>
    void Run(Tour tour);
}
