/*
 * Checks the missions' rosters, the shape of each campaign and the calendars of events, blitzes
 * and offers. Rosters are judged twice: CheckRoster looks at the waves of a mission as a whole,
 * and CheckDoctor at the numbers of a single row. The three calendars end in one shared method,
 * which tests each entry and then looks for days that nothing covers. CountsUp serves both waves
 * and chapters.
 */
namespace Morvex.Content.Check;

/// <summary>Rosters, chapters and the calendar.</summary>
internal sealed class MissionCheck(CompiledData data) : DataCheck(data)
{
    /// <summary>The campaign screen's path has this many stops.</summary>
    private const int LongestChapter = 6;

    protected override void Check()
    {
        foreach (var mission in Table<MissionData>.Rows)
            CheckRoster(mission);
        foreach (var row in Table<MissionDataDoctorItem>.Rows)
            CheckDoctor(row);

        foreach (var (_, campaign, file) in Sources.Campaigns)
        {
            Expect(campaign.Id >= 0, file["id"], "must not be below 0, where challenges and events keep their stages");
            // Chapter 0 may exist but is left out of the count, so 0, 1, 2 passes and 1, 3 fails.
            // Chapter 1 is asked for separately because CountsUp accepts an empty sequence.
            Expect(
                campaign.Chapters.ContainsKey(1) && CountsUp(campaign.Chapters.Keys.Where(number => number != 0)),
                file["chapters"],
                "must be numbered from 1 without a gap"
            );
            foreach (var (number, missions) in campaign.Chapters)
                Expect(
                    missions.Count is >= 1 and <= LongestChapter,
                    file["chapters"][number],
                    $"must hold 1 to {LongestChapter} missions"
                );
        }

        // Each event brings its own source field, so the pairs are built here; blitzes and offers
        // are keyed entries under one field and go through the generic overload.
        CheckCalendar(
            "offline event",
            Sources.Events.Select(each => ((Scheduled)each.Value, each.Field)),
            new($"{DataSources.Folder}/events")
        );
        CheckCalendar("blitz", Sources.Blitz.Value.Events, Sources.Blitz.Field["events"]);
        CheckCalendar("offer", Sources.Shop.Value.Offers, Sources.Shop.Field["offers"]);
    }

    private void CheckRoster(MissionData mission)
    {
        var field = SourceOf(mission);
        var rivals = mission
            .MissionDataDoctorItem.Where(row => row.Team == MissionDataDoctorItemTeam.Opponent)
            .ToList();
        // Only rivals without a spawn condition make a wave. A wave whose rivals all wait for a
        // condition is missing from this list, and so leaves a gap or fails the next test.
        var waves = rivals
            .Where(row => row.SpawnConditionType == SpawnConditionType.Undefined)
            .Select(row => row.Wave)
            .Distinct()
            .Order()
            .ToList();
        Expect(
            waves.Count > 0 && CountsUp(waves),
            field["waves"],
            "must count from 1 without a gap, each with a rival who is there from its start"
        );
        // This covers both teams, so an ally set to wave 3 of a two-wave mission is reported as
        // well.
        foreach (var row in mission.MissionDataDoctorItem)
            Expect(waves.Contains(row.Wave), SourceOf(row), $"would never join, as there is no wave {row.Wave}");

        int squadSize = Sources.Missions.Value.Par.SquadSize;
        // Rivals who join later under a condition are counted here too, so they take up places in
        // the squad size.
        foreach (var wave in rivals.GroupBy(row => row.Wave))
            Expect(
                wave.Count() <= squadSize && wave.DistinctBy(row => row.DoctorId).Count() == wave.Count(),
                field["waves"],
                $"wave {wave.Key} must hold at most {squadSize} doctors, all different"
            );
    }

    private void CheckDoctor(MissionDataDoctorItem row)
    {
        float[] modifiers =
        [
            row.HpModifier,
            row.KnowledgeModifier,
            row.ImpactModifier,
            row.ImmunityModifier,
            row.SpeedModifier,
        ];
        var card = row.DoctorData;
        Expect(
            modifiers.All(modifier => modifier > 0),
            SourceOf(row),
            "has a factor, strength or speed of 0, which wipes out the stat"
        );
        Expect(
            row.Level >= 1 && row.Level <= card.LevelsData.Count,
            SourceOf(row),
            $"is at level {row.Level}, which doctors do not have"
        );

        // Rank, tier and ability level are reported at the shared par settings, not at the row.
        // Many rows can therefore give the same fault, which ContentCheck passes through Distinct.
        var par = Sources.Missions.Field["par"];
        Expect(
            DoctorStarRankData.FindRankData(row.StarRank) is not null,
            par["rank"],
            $"there is no rank {row.StarRank}"
        );
        Expect(
            DoctorGearTierBoost.GetByTier(row.GearTier) is not null,
            par["gearTier"],
            $"there is no tier {row.GearTier}"
        );
        // Only the first ability's level is tested, against the number of levels that this
        // doctor's ability has.
        Expect(
            row.Ability1Level >= 1 && row.Ability1Level <= card.Abilities[0].AbilityLevelsData.Count,
            par["abilityLevel"],
            $"there is no level {row.Ability1Level}"
        );
    }

    /// <summary>
    /// Pairs each entry with the field under its key, then hands over to the overload that does the
    /// checking.
    /// </summary>
    private void CheckCalendar<T>(string kind, Dictionary<string, T> entries, SourceField field)
        where T : Scheduled =>
        CheckCalendar(kind, entries.Select(entry => ((Scheduled)entry.Value, field[entry.Key])), field);

    private void CheckCalendar(string kind, IEnumerable<(Scheduled When, SourceField Field)> entries, SourceField all)
    {
        var schedule = entries.ToList();
        foreach (var (when, field) in schedule)
        {
            Expect(
                when.Day is >= 0 and < Scheduled.CalendarDays,
                field["day"],
                $"must be from 0 to {Scheduled.CalendarDays - 1}"
            );
            // Null is allowed and means that no length was given; the search for idle days passes
            // over such entries.
            Expect(
                when.Days is null or (>= 1 and <= Scheduled.LongestRun),
                field["days"],
                $"must be from 1 to {Scheduled.LongestRun}"
            );
        }

        // Tries every day from 0 up and keeps those on which no entry with a length runs. Entries
        // without one do not fill a gap, and an empty schedule leaves every day idle.
        var idle = Enumerable
            .Range(0, Scheduled.CalendarDays)
            .Where(day => !schedule.Any(entry => entry.When.Days is not null && entry.When.RunsOn(day)))
            .ToList();
        Expect(idle.Count == 0, all, $"no {kind} is running on day {string.Join(", ", idle)}");
    }

    /// <summary>
    /// Each number must be its position plus one, in the order given: 1, 2, 3 passes, while 1, 3
    /// fails because position 1 calls for 2. Nothing is sorted here, and an empty sequence passes.
    /// </summary>
    private static bool CountsUp(IEnumerable<int> numbers) => numbers.Index().All(each => each.Item == each.Index + 1);
}
