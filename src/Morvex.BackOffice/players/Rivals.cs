using Dapper;

namespace Morvex.BackOffice;

/// <summary>
/// Computer-made commanders with squads from the weakest to the strongest, so that one player alone finds the arena
/// and the blitz boards full. They are made once, stand on every arena and every blitz round, and never chat.
/// </summary>
public static class Rivals
{
    /// <summary>How many there are; an arena keeps room beside them for people.</summary>
    public const int Count = 400;

    private const int SquadSize = 5;
    private const int Seed = 7470;

    private static readonly string[] FirstNames =
    [
        "Ada",
        "Bram",
        "Cleo",
        "Dario",
        "Edda",
        "Felix",
        "Greta",
        "Hugo",
        "Ines",
        "Jonah",
        "Kira",
        "Lars",
        "Mina",
        "Nico",
        "Orla",
        "Pavel",
        "Quinn",
        "Rosa",
        "Soren",
        "Tamsin",
        "Umar",
        "Vera",
        "Wren",
        "Xavi",
        "Yara",
        "Zeno",
        "Amara",
        "Basil",
        "Cyra",
        "Dmitri",
        "Elio",
        "Farah",
        "Gideon",
        "Hana",
        "Ivo",
        "Juno",
        "Kofi",
        "Lena",
        "Marlowe",
        "Noor",
    ];

    private static readonly string[] LastNames =
    [
        "Ashby",
        "Brandt",
        "Castell",
        "Dunmore",
        "Ellery",
        "Fenwick",
        "Garrow",
        "Holm",
        "Ibsen",
        "Jarrah",
        "Kestrel",
        "Lindqvist",
        "Morrow",
        "Novak",
        "Okafor",
        "Pryce",
    ];

    /// <summary>The rivals, strongest first.</summary>
    public static List<string> All(Office office)
    {
        var ids = office.Store.Sql.Query<string>("SELECT account FROM rivals ORDER BY rowid").ToList();
        return ids.Count > 0 ? ids : Make(office);
    }

    public static bool IsRival(Office office, string accountId) =>
        office.Store.Sql.ExecuteScalar<int>("SELECT COUNT(*) FROM rivals WHERE account = @accountId", new { accountId })
        > 0;

    /// <summary>Puts the rivals on a board of their own, strongest on top, unless they stand there already.</summary>
    public static void Seat(Office office, string statistic, Func<int, MetaDataState, int> value)
    {
        var rivals = All(office);
        if (office.Leaderboards.Find(statistic, rivals[0]) is not null)
            return;

        for (var place = 0; place < rivals.Count; place++)
        {
            var state = office.Records.Read<MetaDataState>(rivals[place], MetaStateSettings.DataKey_MetaDataState);
            office.Leaderboards.SetValue(statistic, rivals[place], value(place, state ?? new()), office.Now);
        }
    }

    /// <summary>The power of a squad as the back office sees it: the doctors of the record that it names.</summary>
    public static int PowerOf(MetaDataState state, IEnumerable<string> doctorIds) =>
        (int)BlitzPoints.PowerOf(doctorIds.Select(state.GetDoctor).OfType<Doctor>());

    private static List<string> Make(Office office)
    {
        var random = new Random(Seed);
        var cards = Table<CardData>.Rows.Where(card => card.Visible).ToList();
        int topLevel = Table<PlayerLevelData>.Rows.Max(row => row.LevelId);
        List<string> made = [];
        for (var place = 0; place < Count; place++)
        {
            // From the top level down to the first, more of them low than high, as among people.
            float strength = 1 - MathF.Sqrt((float)place / (Count - 1));
            int level = 1 + (int)MathF.Round(strength * (topLevel - 1));
            string id = office.Accounts.Create();
            office.Accounts.SetDisplayName(id, NameOf(place));
            var state = Commander(
                level,
                strength,
                random.GetItems(cards.ToArray(), cards.Count).Distinct().Take(SquadSize)
            );
            office.Records.Write(id, MetaStateSettings.DataKey_MetaDataState, state.ToJson());
            office.Store.Sql.Execute("INSERT INTO rivals VALUES (@id)", new { id });
            var squad = state.GetSquad(MetaStateSettings.BlitzMatchMakingSquadId, 1).Doctors;
            office.Leaderboards.SetValue(MetaStateSettings.GlobalBlitzStatistic, id, PowerOf(state, squad), office.Now);
            made.Add(id);
        }
        return made;
    }

    /// <summary>
    /// A name of its own for each place, with neighbours on the ladder of different families: each run through the
    /// first names steps through the last names as well.
    /// </summary>
    private static string NameOf(int place) =>
        $"{FirstNames[place % FirstNames.Length]} {LastNames[(place + place / FirstNames.Length) % LastNames.Length]}";

    private static MetaDataState Commander(int level, float strength, IEnumerable<CardData> cards)
    {
        var state = new MetaDataState { CreationDate = default };
        var levelRow = Table<PlayerLevelData>.Rows.Single(row => row.LevelId == level);
        state.Consumables.SetConsumableAmount(Consumable.Require(MetaStateSettings.PlayerXpId), levelRow.XpRequired);
        int topRank = DoctorStarRankData.MaxRank;
        List<string> squad = [];
        foreach (var card in cards)
        {
            var doctor = DoctorUpgrades.Unlock(state, card, cost: null);
            doctor.LevelId = Math.Clamp(level, 1, card.LevelsData.Count);
            doctor.StarRank = Math.Max(card.StartAtRank, (int)MathF.Round(strength * topRank));
            int tiers = card.GearSlotData.Select(row => row.Tier).DefaultIfEmpty().Max();
            doctor.GearTier = (int)MathF.Round(strength * (tiers - 1));
            doctor.GearSlotState =
            [
                .. card
                    .GearSlotData.Where(row => row.Tier <= doctor.GearTier)
                    .Select(row => new GearSlotState { Tier = row.Tier, Slot = row.Slot }),
            ];
            DoctorUpgrades.GrantDueAbilities(doctor, card);
            squad.Add(card.Name);
        }
        state.GetSquad(ArenaSquad.Defense, 1).Doctors = [.. squad];
        state.GetSquad(MetaStateSettings.BlitzMatchMakingSquadId, 1).Doctors = [.. squad];
        return state;
    }
}
