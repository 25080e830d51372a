using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>A match of five against five, waiting for the player's choice.</summary>
internal sealed class MatchBenchmark : IFrameBenchmark
{
    internal const string MissionId = "1.1.5";

    private const double CpuBudgetMs = 3;
    private const long AllocationBudget = 1024;

    /// <summary>A player with five doctors in the first campaign's squad.</summary>
    internal static AccountSetup Account { get; } =
        AccountSetup.PastTutorials with
        {
            Doctors = [.. Squad.Select(id => new DoctorSetup(id, Level: 10))],
            Squads = new() { ["C1"] = [.. Squad] },
        };

    private static string[] Squad => ["GloriaCross", "EggheadGregg", "Kathy", "DrLewis", "Angelface"];

    public string Name => "match";

    public Driver Open(DriverOptions options) =>
        GameDriver.Start(Account, new GameOptions { Windowed = true, Size = options.Size });

    public void Prepare(Driver driver)
    {
        var game = (GameDriver)driver;
        game.StartMissionAtPlayerTurn(MissionId);
        game.Wait(2);
    }

    public string? Judge(FrameFigures figures) => JudgeFrame(figures);

    /// <summary>What a frame of a match, or of anything that plays in one, is held to.</summary>
    internal static string? JudgeFrame(FrameFigures figures) =>
        figures.FrameMs > IFrameBenchmark.FrameBudgetMs ? $"a frame takes {figures.FrameMs} ms"
        : figures.CpuMs99 > CpuBudgetMs ? $"our own work takes {figures.CpuMs99} ms at the 99th percentile"
        : figures.BytesPerFrame > AllocationBudget ? $"a frame allocates {figures.BytesPerFrame} bytes"
        : null;
}
