/*
 * Measures how hard each mission is for a squad of its own level and for one ten levels lower.
 * Play handles one mission, on any of several threads, and returns an Outcome without touching the
 * report. Run waits for all outcomes and then writes rows, faults and figures on its own thread.
 */
namespace Morvex.Content.Simulation;

/// <summary>Plays every mission outside the tutorial with the squad that it is meant for, and with one well short of it.</summary>
/// <param name="matches">How often each mission is played.</param>
public sealed class MissionTrial(CompiledData data, int seed, int threads, int matches)
{
    private const int LevelsShort = 10;
    private const double LeastWinRate = 0.7;
    private const int FewestTurns = 15;
    private const int MostTurns = 60;
    private const double DryRateLimit = 0.01;

    /// <summary>
    /// Shared by all threads; ParSquads holds nothing but the data that it reads.
    /// </summary>
    private readonly ParSquads squads = new(data);

    public void Run(SimulationReport report)
    {
        // AsOrdered keeps the rows in table order, whichever mission is done first.
        var outcomes = Table<MissionData>
            .Rows.Where(mission => mission.CampaignId != 0)
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(threads)
            .Select(Play)
            .ToList();

        report.Row($"mission            level   won  turns   dry  won {LevelsShort} short");
        foreach (var (mission, name, level, won, turns, dry, wonShort) in outcomes)
        {
            report.Row($"{name, -19}{level, 5}{won, 6:0%}{turns, 7}{dry, 6:0.0%}{wonShort, 6:0%}");
            var field = data.SourceOf(mission);
            report.Expect(won >= LeastWinRate, field, $"{name} is won only {won:0%} of the time");
            report.Expect(turns is >= FewestTurns and <= MostTurns, field, $"{name} takes {turns} doctor turns");
            report.Expect(dry < DryRateLimit, field, $"{name} runs out of diseases {dry:0.0%} of the time");
            // The first chapters may be won by a weak squad; later missions must beat it in more
            // than half of the bouts.
            report.Expect(
                mission.ChapterId <= 1 || wonShort < 0.5,
                field,
                $"{name} is won {wonShort:0%} of the time {LevelsShort} levels short"
            );
        }

        report.Figure("missions", outcomes.Count);
        report.Figure("lowestWinRate", outcomes.Min(each => each.Won));
        report.Figure("fewestMedianTurns", outcomes.Min(each => each.MedianTurns));
        report.Figure("mostMedianTurns", outcomes.Max(each => each.MedianTurns));
        report.Figure("highestDryRate", outcomes.Max(each => each.Dry));
        // Leaves out the same early chapters as the check above, so the figure is the one that the
        // limit applies to.
        report.Figure(
            "highestShortWinRate",
            outcomes.Where(each => each.Mission.ChapterId > 1).Max(each => each.WonShort)
        );
    }

    private Outcome Play(MissionData mission)
    {
        // Seeding by mission makes the draws depend on its id and not on its place in the table.
        QLRandom.Seed(seed * 1000 + mission.Id);
        int level = data.MissionLevels[mission.Id];
        // A mission may belong to a challenge or an offline event, whose squad rule then applies;
        // failing both, its campaign's rule does.
        var external = Table<ChallengeDataItem>
            .Rows.Concat<ExternalMissionBase>(Table<OfflineEventDataItem>.Rows)
            .FirstOrDefault(item => item.MissionData == mission);
        var mode = (GameModeBase?)external ?? CampaignData.Get(mission.CampaignId);
        // The weaker squads are drawn from this pool too, so they differ in level and not in which
        // doctors are to be had.
        var pool = squads.RecruitedBy(level).FindAll(card => ParSquads.Admits(mode, card));

        var bouts = PlayAt(level, matches);
        // The median is the element at matches / 2, the upper of the two middle ones when the
        // number is even: index 100 of 200. There must be at least one match, or ElementAt throws.
        // The weaker squad plays a sixth as many, 33 for 200, but never fewer than one, and its
        // level stops at 1, as for a mission of level 6.
        return new Outcome(
            mission,
            external?.Name ?? mission.MissionId,
            level,
            Share(bouts, bout => bout.Won),
            bouts.Select(bout => bout.DoctorTurns).Order().ElementAt(matches / 2),
            Share(bouts, bout => bout.RanDry),
            Share(PlayAt(Math.Max(1, level - LevelsShort), Math.Max(1, matches / 6)), bout => bout.Won)
        );

        // Draws a new squad for each bout, so the shares cover the pool and not one lucky choice.
        List<Bout> PlayAt(int squadLevel, int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ => Bout.Play(ParSquads.Field(squads.Draw(pool, squadLevel)), mission)),
            ];
    }

    private static double Share(List<Bout> bouts, Func<Bout, bool> test) => (double)bouts.Count(test) / bouts.Count;

    /// <summary>
    /// Won, MedianTurns and Dry come from the bouts at the mission's level, WonShort from the fewer
    /// bouts below it. Shares run from 0 to 1.
    /// </summary>
    private sealed record Outcome(
        MissionData Mission,
        string Name,
        int Level,
        double Won,
        int MedianTurns,
        double Dry,
        double WonShort
    );
}
