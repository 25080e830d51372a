/*
 * Builds the card descriptors that stand for doctors on screen, and holds one shared set of them.
 * On creation the component claims the singleton slot and waits for the back office, after which
 * Init fills the shared list from the current doctors. New descriptors get their abilities and
 * masteries from the same step that later refreshes the shared ones in place, so a screen that
 * holds a shared card sees new figures without fetching it again.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>Describes doctors for the interface and loads their figures, for the home screens and the match alike.</summary>
public sealed partial class DoctorsBridge : Component
{
    public static DoctorsBridge Instance => Singleton<DoctorsBridge>.Required;

    /// <summary>One descriptor for each doctor of the game, shared by every screen. Empty until the game data is in.</summary>
    public IReadOnlyList<StackInfo> AllDoctorCardInfo { get; private set; } = [];

    public static List<StackInfo> GetCardsInfoFromAllDoctors(IEnumerable<Doctor> doctors) =>
        [.. doctors.Select(GetCardInfoFromDoctor)];

    /// <summary>A new descriptor, independent of the shared ones.</summary>
    public static StackInfo GetCardInfoFromDoctor(Doctor doctor)
    {
        // The id doubles as name and description: "abc" is shown as "ABC". The container set here
        // is provisional, since a match overwrites it with the side's own in Register.
        var card = new StackInfo
        {
            CardId = doctor.DoctorId,
            CardName = doctor.DoctorId.ToUpperInvariant(),
            CardDescription = doctor.DoctorId,
            CardObject = doctor,
            CardType = StackInfo.DoctorType,
            CardContainerId = StackInfo.DoctorType,
            CardBackImage = GameManager.Instance.GetSpriteFromDoctors(doctor.DoctorId),
            CardImage = GameManager.Instance.GetSpriteFromCards(doctor.DoctorId),
            CardTemplateName = "CardDoctorTemplates",
            StackColor = DoctorColors.Of(doctor),
        };
        RefreshAbilities(doctor, card);
        return card;
    }

    /// <summary>Brings a descriptor's abilities and masteries up to date with its doctor.</summary>
    public static void RefreshAbilities(Doctor doctor, StackInfo stackInfo)
    {
        // Select passes the zero-based position, which becomes AbilityIndex. The entries are new
        // objects, so energy figures that a match wrote on the old ones are not carried over.
        stackInfo.CardAbilities = [.. doctor.Abilities.Select(Describe)];
        // A mastery of exactly 1 is left out, while one of 2 is listed. No colour is set here;
        // Register adds it when the card enters a match.
        stackInfo.CardMasteries =
        [
            .. doctor
                .PassiveAttributes.Masteries.Where(mastery => mastery.Value.Value > 1)
                .Select(mastery => new StackMastery
                {
                    MasteryId = $"{mastery.Key}",
                    MasteryValue = mastery.Value.Value,
                    MasteryIcon = GetSystemIcon(mastery.Key),
                }),
        ];
    }

    /// <summary>A body system's icon, in its own colour.</summary>
    public static Sprite? GetSystemIcon(SystemName system) =>
        GameManager.Instance.GetSpriteFromHealthCondition($"BiomapNode-{system}_Icon");

    public void RefreshCardsInfo()
    {
        // The cards are changed rather than replaced, because the match recognises shared cards by
        // looking them up in this list.
        foreach (var card in AllDoctorCardInfo)
        {
            if (card.CardObject is Doctor doctor)
                RefreshAbilities(doctor, card);
        }
    }

    protected override void OnCreate()
    {
        Log.Info("DOCTOR BRIDGE AWAKE");
        // An instance whose claim is refused removes itself and returns before Init is scheduled,
        // so it loads no list.
        if (!Singleton<DoctorsBridge>.Claim(this))
        {
            Destroy();
            return;
        }

        Log.Info("DOCTOR BRIDGE NEW INSTANCE");
        GameManager.Instance.WhenBackOfficeReady(Init);
    }

    protected override void OnDispose() => Log.Info("DOCTOR BRIDGE DESTROY");

    private static StackAbility Describe(DoctorAbility ability, int index) =>
        new()
        {
            AbilityId = ability.AbilityId,
            AbilityIndex = index,
            AbilityName = ability.DisplayName,
            AbilityDescription = ability.GetDescription(ability.CurrentLevel),
            AbilityIcon = GameManager.Instance.GetDoctorAbilityIcon(ability.Doctor.DoctorId, ability.AbilityId),
            AbilityUnlocked = ability.IsAvailable,
        };

    private void Init()
    {
        AllDoctorCardInfo = GetCardsInfoFromAllDoctors(MetaManager.Current.Doctors);
    }
}
