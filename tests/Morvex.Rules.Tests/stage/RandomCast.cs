/*
 * Builds game data with extra diseases and forty doctors, then draws match line-ups from it by
 * seed. The constructor fills and opens the data, and an instance has to be alive while matches
 * are built and played, because the static DrawMatch refers to the doctors only by name. The cast
 * is the same in each instance, so a seed always means the same line-up.
 */
using static Morvex.Rules.Tests.MatchData;

namespace Morvex.Rules.Tests;

/// <summary>A full-sized board and a cast of doctors that between them use every action script, to draw matches from.</summary>
public sealed class RandomCast : IDisposable
{
    private const int CastSize = 40;

    /// <summary>
    /// The written-out actions are followed by one for each buff except the first enum value. Buffs
    /// below SystemSpeedUp go on doctors, positive ones to All and others to SelectOpponent; the
    /// rest become system effects.
    /// </summary>
    private static readonly TestAction[] Specials =
    [
        new("HitDisease", "Random", 0.8f, 3, 0.5f),
        new("HitDisease", "Tier2", 1.5f, 2),
        new("HitDisease", "CountPerSystem", 0.4f, 1) { RunTimeDropRate = 70 },
        new("ActivateDisease", "Select", 0.5f, 1),
        new("ActivateDisease", "Random", 0.3f, 2),
        new("Assist", "SelectAlly,Select", 0.7f, 1, 1, 1),
        new("Assist", "AllyRandom,Random", 0.5f, 2, 1, 0.6f),
        new("ChainDisease", "", 2, 0.6f) { DropRate = 60 },
        new("LockDisease", "Random", 2, 4),
        new("ClearLockDisease", "Select", 1),
        new("HealDisease", "Select,DamageBase", 0.5f, 1),
        new("HealDisease", "Random,KnowledgeBase", 0.5f, 2),
        new("Uncapture", "Select", 0.5f, 1),
        new("Uncapture", "Random,Chain", 0.5f, 2),
        new("CopyBuff", "Self", 2, 2, 1),
        new("DoctorRemoveBuff", "SelectOpponent", 2, 1, 1),
        new("DoctorTurnMeter", "Chain", 0.3f, 2),
        new("DoctorTurnMeter", "OpponentRandom", -0.3f, 2),
        new("DoctorTurnMeterPerCapture", "Self", 0.2f, 1, 1),
        new("GiveEnergy", "SelectAlly", 1, 1),
        new("RemoveSystemEffect", "Select", 2, 1),
        new("SystemTurnMeter", "Auto", 0.4f, 1),
        .. Enum.GetValues<BuffType>()
            .Skip(1)
            .Select(buff =>
                buff < BuffType.SystemSpeedUp
                    ? new TestAction(
                        "DoctorBuff",
                        $"{buff},{(BuffInfo.Instance[buff] is { Positive: true } ? "All" : "SelectOpponent")}",
                        1,
                        1,
                        1
                    )
                    : new TestAction("SystemEffect", $"{buff},Random", 2, 2)
            ),
    ];

    private readonly MatchData data = new();

    public RandomCast()
    {
        // The fixed seed makes the cast repeatable. The order of the draws is part of that: one
        // more call in between changes every doctor after it.
        var random = new Random(7);
        foreach (var (system, _) in MatchSetup.DefaultSystemSpeeds)
        {
            for (int index = 0; index < 7; index++)
            {
                // Diseases 0 to 3 depend on A or B of their system in turn. Diseases 4 to 6 need
                // one of the new diseases 0 to 2 together with C, so index 5 in Nervous gives
                // Nervous1&&NervousC.
                string prerequisite = index < 4 ? $"{system}{"AB"[index % 2]}" : $"{system}{index - 4}&&{system}C";
                // The share for activateOnCapture cycles through 0, 0.25 and 0.5.
                data.AddDisease(
                    $"{system}{index}",
                    system,
                    index < 4 ? 2 : 3,
                    prerequisite,
                    Between(0.3f, 1),
                    Between(1, 3),
                    activateOnCapture: index % 3 * 0.25f
                );
            }
        }

        for (int index = 0; index < CastSize; index++)
        {
            var stats = new TestStats(
                Between(40, 200),
                Between(10, 30),
                Between(5, 15),
                Between(5, 15),
                Between(5, 20),
                Between(5, 20),
                Between(60, 140),
                Between(1, 1.5f)
            );
            // The second ability walks the table from the front and the third takes one entry from
            // the back, so forty doctors reach every entry as long as the table has no more than
            // 80. A start of 0 to 3 turns means that some doctors begin fully charged.
            TestAbility second = new(TestAction.Hit, Specials[index % Specials.Length])
            {
                TurnRequired = 3,
                TurnStart = random.Next(4),
            };
            // Two random actions join the one counted from the end, so that effects also meet in
            // combination.
            TestAbility third = new([.. random.GetItems(Specials, 2), Specials[^(index % Specials.Length + 1)]])
            {
                TurnRequired = 5,
                TurnStart = random.Next(6),
            };
            data.AddDoctor(Name(index), stats, [new(TestAction.Hit), second, third]);
        }
        // Opened only after the last disease and doctor have been added.
        data.Open();

        float Between(float low, float high) => low + random.NextSingle() * (high - low);
    }

    /// <summary>Squads of any size, with allies, waves that have gaps, and spawn conditions that may never come true.</summary>
    public static MatchSetup DrawMatch(int seed)
    {
        // A generator local to the call keeps the line-up dependent on the seed alone, even when
        // several threads draw at once.
        var random = new Random(seed);
        // One to five doctors, possibly the same one twice. ToList draws them here and now; a lazy
        // sequence would draw again each time it was read.
        var squad = Enumerable.Range(0, random.Next(1, 6)).Select(_ => Doctor(Name(random.Next(CastSize)))).ToList();
        // The first of one to seven bots keeps its default row, so that not every bot can be
        // delayed or turned into an ally.
        var roster = Enumerable
            .Range(0, random.Next(1, 8))
            .Select(index => Bot(Name(random.Next(CastSize)), index == 0 ? null : Vary))
            .ToList();
        return new MatchSetup(squad, roster) { BioMapConfig = (MissionDataBioMapConfig)random.Next(5) };

        void Vary(MissionDataDoctorItem row)
        {
            // Draws of -1, 0 and 1 all become wave 1, so half the bots land there and the rest
            // spread over waves 2 to 4, which may leave gaps.
            row.Wave = Math.Max(1, random.Next(-1, 5));
            row.Team = random.Next(6) == 0 ? MissionDataDoctorItemTeam.Ally : MissionDataDoctorItemTeam.Opponent;
            // Six of the eleven possible draws end up as 0, the others give the values 1 to 5.
            row.SpawnConditionType = (SpawnConditionType)Math.Max(0, random.Next(-5, 6));
            row.SpawnConditionParam = random.GetItems(["0", "20", "60"], 1)[0];
            row.TurnMeterStartAt = random.Next(100);
        }
    }

    public void Dispose() => data.Dispose();

    private static string Name(int index) => $"Doctor{index}";
}
