/*
 * Lives five seeded careers to their end and checks their pace. Live plays one career day by day
 * and returns one Evening per day; it stops when every mission is won or when no new win has come
 * for too long, so the last Evening alone tells which of the two it was. Run then tabulates the
 * first career and holds all five against the milestones and the need to finish.
 */
namespace Morvex.Content.Simulation;

/// <summary>Lets a few sensible players live through the whole game, to see how fast they rise and whether they get stuck.</summary>
public sealed class CareerTrial(CompiledData data, int seed)
{
    private const int Players = 5;

    /// <summary>A player who wins no new mission for this many days is stuck.</summary>
    private const int Patience = 7;

    private static readonly (int Day, int Level)[] Milestones = [(1, 8), (3, 14), (21, 30)];

    public void Run(SimulationReport report)
    {
        var careers = Enumerable.Range(0, Players).Select(Live).ToList();

        report.Row($"day  commander  squad  missions won");
        // Shows days 1 to 3 and then the last day of each week, as index 6 is day 7.
        foreach (var (i, day) in careers[0].Index().Where(day => day.Index < 3 || day.Index % 7 == 6))
            report.Row($"{i + 1, 3}{day.CommanderLevel, 11}{day.SquadLevel, 7}{day.MissionsWon, 14}");

        foreach (var (day, level) in Milestones)
        {
            // The slowest career counts. One that ended before the milestone is judged by its last
            // day.
            int reached = careers.Min(career => career.Take(day).Last().CommanderLevel);
            report.Figure($"levelOnDay{day}", reached);
            report.Expect(
                reached >= level,
                data.Sources.Progression.Field["commander"]["xp"],
                $"day {day} ends at level {reached}, short of {level}"
            );
        }

        foreach (var career in careers)
            report.Expect(
                career[^1].Finished,
                data.Sources.Missions.Field["drops"],
                $"a player is stuck on day {career.Count}, after {career[^1].MissionsWon} missions"
            );
        report.Figure("daysToFinish", careers.Max(career => career.Count));
    }

    private List<Evening> Live(int number)
    {
        // Gives each player a seed of their own: seed 7 yields 7000 to 7004.
        QLRandom.Seed(seed * 1000 + number);
        var player = new SimulatedPlayer(data);
        List<Evening> days = [];
        // A career needs eight evenings before it can count as stuck, since the newest is compared
        // with the one seven days earlier: day 8 with day 1.
        while (
            days is not [.., { Finished: true }]
            && (days.Count <= Patience || days[^1].MissionsWon > days[^(Patience + 1)].MissionsWon)
        )
        {
            // Each player starts a day later than the one before, so they meet the calendar's
            // challenges at different points of their careers.
            player.PlayDay(Scheduled.CalendarStart.AddDays(days.Count + number));
            days.Add(new Evening(player.Level, player.SquadLevel, player.MissionsWon, player.HasFinished));
        }
        return days;
    }

    private sealed record Evening(int CommanderLevel, int SquadLevel, int MissionsWon, bool Finished);
}
