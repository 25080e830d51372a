/*
 * Plays 10,000 duels between random squads and derives each doctor's win rate and the speed of
 * play. A duel's result is credited to every doctor on both sides, so a rate tells how squads with
 * that doctor fare. A duel that throws InvalidOperationException counts as a stall: it becomes a
 * fault and stays out of the rates.
 */
using System.Diagnostics;

namespace Morvex.Content.Simulation;

/// <summary>Sets random squads of equal level against each other, on one thread, to weigh the doctors and time the rules.</summary>
public sealed class DuelTrial(CompiledData data, int seed)
{
    private const int Matches = 10_000;
    private const double LeastWinRate = 0.4;
    private const double MostWinRate = 0.6;
    private const int LeastMatchesPerSecond = 200;

    public void Run(SimulationReport report)
    {
        QLRandom.Seed(seed);
        var squads = new ParSquads(data);
        var results = Table<CardData>.Rows.ToDictionary(card => card, _ => new List<bool>());
        // Stands for the doctors as a whole, for faults that no single doctor can be charged with.
        var everyone = new SourceField($"{DataSources.Folder}/doctors");
        int stalls = 0;

        var clock = Stopwatch.StartNew();
        for (int match = 0; match < Matches; match++)
        {
            int level = QLRandom.GetRandomNumberByMinMax(1, data.Sources.Progression.Value.Doctors.Levels);
            // The two draws are independent, so a doctor can stand on both sides. Such a duel
            // gives that doctor one win and one loss, which pulls the rate towards half.
            var (ours, theirs) = (squads.Draw(Table<CardData>.Rows, level), squads.Draw(Table<CardData>.Rows, level));
            try
            {
                // Results are noted only after Play has returned, so a stall leaves no
                // half-recorded duel.
                bool won = Bout.Play(ParSquads.Field(ours), theirs).Won;
                ours.ForEach(row => results[row.DoctorData].Add(won));
                theirs.ForEach(row => results[row.DoctorData].Add(!won));
            }
            catch (InvalidOperationException stall)
            {
                stalls++;
                report.Faults.Add(
                    everyone.Fault($"{Names(ours)} against {Names(theirs)} at level {level}: {stall.Message}")
                );
            }
        }
        // The time includes drawing the squads, and stalled duels count as played.
        double speed = Matches / clock.Elapsed.TotalSeconds;

        // Average throws on an empty list, so each doctor must have been in at least one duel that
        // ended.
        var rates = results.ToDictionary(each => each.Key, each => each.Value.Average(won => won ? 1.0 : 0));
        report.Row($"doctor               won");
        foreach (var (card, rate) in rates.OrderByDescending(each => each.Value))
        {
            report.Row($"{card.Name, -18}{rate, 6:0.0%}");
            report.Expect(rate is >= LeastWinRate and <= MostWinRate, data.SourceOf(card), $"wins {rate:0%} of duels");
        }

        report.Expect(speed >= LeastMatchesPerSecond, everyone, $"only {speed:0} matches a second are played");
        report.Figure("duels", Matches);
        report.Figure("stalls", stalls);
        report.Figure("weakestDoctor", rates.Values.Min());
        report.Figure("strongestDoctor", rates.Values.Max());
        report.Figure("matchesPerSecond", Math.Round(speed));
    }

    private static string Names(List<MissionDataDoctorItem> squad) =>
        string.Join(", ", squad.Select(row => row.DoctorId));
}
