/*
 * Sets up the match that the ability tests share and offers short helpers to act on it. The
 * constructor seeds the random numbers and adds the diseases; Start then adds tag, cards and
 * abilities, opens the data and builds the stage. Extra data rows therefore belong before Start,
 * and everything that goes through Us belongs after it. Prepare and Play create a fresh use of
 * Ann's ability each time, so one test can play it repeatedly.
 */
namespace Morvex.Rules.Tests;

/// <summary>
/// A small match with round numbers, in which Ann's only ability is whatever the test passes to <see cref="Start"/>.
/// Ann, Bob, Cy and Di face Xan and Yul; Ann, Cy and Yul are tagged "Surgeon". Every disease has a health of 100 against
/// our side and 200 against theirs, and deals 20 when we hold it. Heart follows Pressure, and Stroke follows Heart; all
/// three are circulatory and strike for half on capture. Cold and Flu are respiratory, Headache is nervous.
/// </summary>
public abstract class DuelTestBase : IDisposable
{
    private Stage? stage;

    protected DuelTestBase()
    {
        // A fixed seed makes the tests of odds repeatable.
        QLRandom.Seed(1);
        AddDisease("Pressure", SystemName.Circulatory, activateOnCapture: 0.5f);
        AddDisease("Heart", SystemName.Circulatory, "Pressure", tier: 2, activateOnCapture: 0.5f);
        AddDisease("Stroke", SystemName.Circulatory, "Heart", tier: 3, activateOnCapture: 0.5f);
        AddDisease("Cold", SystemName.Respiratory);
        AddDisease("Flu", SystemName.Respiratory, tier: 2);
        AddDisease("Headache", SystemName.Nervous);
    }

    protected TestGameData Data { get; } = new();

    /// <summary>
    /// The other match helpers reach the stage through here, so using one too early fails with a
    /// clear message instead of a null reference.
    /// </summary>
    protected Stage Us => stage ?? throw new InvalidOperationException("Call Start first.");

    protected IStagePlayer Them => Us.Opponent;

    protected ConditionManager Conditions => Us.ConditionManager;

    protected SquadMember Ann => Member("Ann");

    protected float DamageToThem => Them.GetAnatomyManager().TotalHealth - Them.GetAnatomyManager().CurrentHealth();

    public void Dispose()
    {
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Joins names with blanks, in alphabetical order.</summary>
    protected static string Names<T>(IEnumerable<T> items) => string.Join(' ', items.Select(item => $"{item}").Order());

    protected HealthConditionData AddDisease(
        string name,
        SystemName system,
        string after = "",
        int tier = 1,
        float activateOnCapture = 0
    )
    {
        var row = AddCondition(name, HealthConditionType.Disease, after);
        // The row is already stored at this point; changing it works because the data isn't opened
        // until Start.
        row.TargetSystem = system;
        // Health 5 and damage 1 are raw figures that the match scales to the 100, 200 and 20 named
        // above. Changing them, or the stats in Start, shifts the expected numbers in the derived
        // tests.
        Data.Add(
            new DiseaseMetaData
            {
                HealthConditionData_Id = row.Id,
                Health = 5,
                Damage = 1,
                DiseaseTier = tier,
                ActivateOnCapture = activateOnCapture,
            }
        );
        return row;
    }

    protected HealthConditionData AddCondition(string name, HealthConditionType type, string after = "") =>
        Data.Add(
            new HealthConditionData
            {
                Name = name,
                Type = type,
                Prerequiste = after,
            }
        );

    /// <summary>
    /// Meant for one call per test, since a second would add the same tag, cards and abilities
    /// again.
    /// </summary>
    protected void Start(params ActionRow[] actions)
    {
        var surgeon = Data.Add(new DoctorTag { TagName = "Surgeon" });
        Data.Add(new DoctorStarRankData { StarRank = 1, StatModifier = 1 });

        // Health, knowledge, impact, immunity, focus, resistance, speed and the four masteries.
        var stats = Data.AddAttributes(500, 10, 5, 10, 100, 100, 100, 1, 1, 1, 1);
        foreach (string name in new[] { "Ann", "Bob", "Cy", "Di", "Xan", "Yul" })
        {
            var card = Data.Add(
                new CardData { Name = name, TagsArray = name is "Ann" or "Cy" or "Yul" ? $"{surgeon.Id}" : "" }
            );
            Data.Add(
                new CardDataLevel
                {
                    CardsData_Id = card.Id,
                    LevelId = 1,
                    MetaAttributes_Id = stats.Id,
                }
            );
            // Each card gets a single ability. Ann's starts with the full 3 turns it requires, the
            // others' at 0, which the energy test counts on.
            var ability = Data.Add(new AbilityData { CardsData_Id = card.Id, Name = $"{name}1" });
            var level = Data.Add(
                new AbilityDataLevel
                {
                    AbilityData_Id = ability.Id,
                    Level = 1,
                    TurnRequired = 3,
                    TurnStart = name == "Ann" ? 3 : 0,
                }
            );
            // The other doctors get a level without actions, so Ann's ability is the only one with
            // an effect.
            foreach (var action in name == "Ann" ? actions : [])
                action.AddTo(Data, level);
        }
        Data.Open();

        // The query creates doctors by looking up cards, so it must run after Open; the spread in
        // the next line is what enumerates it.
        var squad = new[] { "Ann", "Bob", "Cy", "Di" }.Select(name => new Doctor(CardData.Require(name), Row(name)));
        stage = new MatchSetup([.. squad], [Row("Xan"), Row("Yul")]).Build(new GenericAnatomyManager());
    }

    protected Disease Disease(string name) =>
        Assert.IsType<Disease>(Us.HealthConditionDictionary.GetConditionByName(name));

    /// <summary>
    /// Searches both squads, so names must be unique across the match; an unknown name throws.
    /// </summary>
    protected SquadMember Member(string name) =>
        Us.Squad.Members.Concat(Them.Squad.Members).Single(member => member.Doctor.DoctorId == name);

    protected SystemTurn Actor(SystemName system) =>
        Assert.IsType<SystemTurn>(Us.StageTurnManager.GetSystemTurn(system));

    protected int Balance(string disease, IStagePlayer side) => Conditions.GetBalance(Disease(disease), side);

    protected void Hit(string disease, IStagePlayer side, int damage) =>
        Conditions.HitDisease(Disease(disease), side, damage);

    protected void Capture(IStagePlayer side, params string[] diseases)
    {
        foreach (string disease in diseases)
            Hit(disease, side, 1000);
    }

    /// <summary>A fresh use of Ann's ability, aimed but not yet executed.</summary>
    protected StageAbility Prepare(string? disease = "Pressure", string? doctor = null)
    {
        var ability = Ann.Doctor.Abilities[0].CreateStageAbility(Us, Ann);
        // Aiming sets the disease together with its system. Pass null to leave both unset.
        if (disease is not null)
            AbilityTargets.Aim(ability, Disease(disease), Disease(disease).TargetSystem);
        if (doctor is not null)
            AbilityTargets.Choose(ability, Member(doctor));
        // Must be attached before Execute: the effects run as soon as the ability reports that it
        // has started.
        ability.OnStageAbilityStarted += started => started.ExecuteCurrent();
        return ability;
    }

    /// <summary>
    /// Returns the used ability so that a test can look at what its actions produced.
    /// </summary>
    protected StageAbility Play(string? disease = "Pressure", string? doctor = null)
    {
        var ability = Prepare(disease, doctor);
        ability.Execute();
        return ability;
    }

    private static MissionDataDoctorItem Row(string name)
    {
        var row = MissionDataDoctorItem.CreateGenericBotItem(name);
        // The cards have only one ability, so levels for a second and third would point at
        // nothing.
        row.Ability2Level = row.Ability3Level = 0;
        return row;
    }
}
