namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// The patient's build, which follows the patient's lifestyle: a level of fat from 0 to 4 and a level of muscle, shown
/// by morph channels of the skin and of the layer over the muscles. A lifestyle that the match adds changes the levels
/// and asks the body for a one-shot, which blends the channels to the new build. The morphs stay switched off while
/// nothing changes them; each user counts itself in and out.
/// </summary>
public sealed class BodyFat : Component
{
    public const string Morph_Skin_Fat1 = "fat 1";
    public const string Morph_Skin_Fat2 = "fat 2";
    public const string Morph_Skin_Muscle = "Fit";
    public const string Morph_Muscle_Fit = "Fit";

    /// <summary>The hull over the muscles grows with the skin, by channels of the same names.</summary>
    public const string Morph_Muscle_Fat1 = Morph_Skin_Fat1;

    /// <inheritdoc cref="Morph_Muscle_Fat1"/>
    public const string Morph_Muscle_Fat2 = Morph_Skin_Fat2;

    private const int MaxFatLvl = 4;

    /// <summary>What the names of the patient's risk factors begin with, as the catalogue of conditions spells them.</summary>
    private const string Booster = "Booster.";
    private const float ApplySeconds = 0.75f;
    private const float AskDelay = 0.5f;
    private const float RefreshSeconds = 0.1f;

    private static readonly (float Fat1, float Fat2)[] FatPercents =
    [
        (0, 0),
        (100, 0),
        (0, 100),
        (50, 100),
        (100, 100),
    ];

    private static readonly string[] SexuallyTransmitted =
    [
        "Std.Hpv",
        "Std.Herpes",
        "Std.Chlamydia",
        "Std.Hiv",
        "Std.Syphilis",
        "Std.GenitalWarts",
        "Std.Gonorrhea",
        "Std.Hepatitis",
    ];

    private static readonly Dictionary<string, string> BodyAnimations = new([
        KeyValuePair.Create(Booster + "Overweight", "Body_Fat_1_Transition"),
        KeyValuePair.Create(Booster + "Obese", "Body_Fat_2_Transition"),
        KeyValuePair.Create(Booster + "MorbidlyObese", "Body_Fat_2_Transition"),
        KeyValuePair.Create(Booster + "JunkFoodAddict", "Body_Junk_Food_Addict"),
        KeyValuePair.Create("Weight loss program", "Body_Weight_Loss_Programme"),
        KeyValuePair.Create("Fitness enthusiast", "Body_Fitness_Enthusiast"),
        KeyValuePair.Create("Mediterranean diet", "Body_Mediterranean_Diet"),
        KeyValuePair.Create("Healthy diet", "Body_Healthy_Diet"),
        KeyValuePair.Create("Aerobic exercise", "Body_Aerobic_Exercise"),
        KeyValuePair.Create("Strength training", "Body_Strength_Training_Transformation"),
        KeyValuePair.Create(Booster + "Smoker", "Body_Smoker"),
        KeyValuePair.Create(Booster + "Alcoholic", "Body_Drinking"),
        KeyValuePair.Create(Booster + "Allergy", "Body_Sneezing"),
        KeyValuePair.Create("Relaxation training", "Body_Relaxation_Therapy"),
        KeyValuePair.Create("Sleep routine", "Body_Sleep_Routine"),
        KeyValuePair.Create("Meditation", "Body_Meditation"),
        KeyValuePair.Create(Booster + "Over50", "Body_60_Years"),
        KeyValuePair.Create(Booster + "Dehydration", "Body_Dehydration"),
        KeyValuePair.Create(Booster + "Junkie", "Body_Drug_Addict"),
        KeyValuePair.Create("Proper Hydration", "Body_Hydration"),
        KeyValuePair.Create(Booster + "Workaholic", "Body_Workaholic"),
        KeyValuePair.Create("Yoga", "Body_Yoga"),
        .. SexuallyTransmitted.Select(name => KeyValuePair.Create(name, "Body_Sexroulette_Scratching")),
    ]);

    private readonly List<BodyFatConditionInfo> conditionAffectingVisual =
    [
        new(Booster + "Overweight", 1, 0),
        new(Booster + "Obese", 1, 0),
        new(Booster + "MorbidlyObese", 1, 0),
        new(Booster + "JunkFoodAddict", 1, 0),
        new("Aerobic exercise", -1, 0),
        new("Weight loss program", -1, 0),
        new("Fitness enthusiast", -1, 0),
        new("Mediterranean diet", -1, 0),
        new("Healthy diet", -1, 0),
        new("Strength training", 0, 1),
    ];

    private ConditionManager? conditions;
    private bool isMultiplayer;

    /// <summary>Every state that a condition can ask of the body, each once.</summary>
    public static IEnumerable<string> RequestedStates => BodyAnimations.Values.Distinct();

    /// <summary>The conditions that change the build or ask for a one-shot.</summary>
    public static IEnumerable<string> Conditions => BodyAnimations.Keys;

    /// <summary>The first condition that asks the body for a state, or null.</summary>
    public static string? ConditionAsking(string state) =>
        BodyAnimations.FirstOrDefault(entry => entry.Value == state).Key;

    /// <summary>The skin's channels; switched on and off as the counter <see cref="UsingSkinMorph"/> says.</summary>
    public Morph? SkinMorph { get; init; }

    /// <summary>The channels of the layer over the muscles, counted by <see cref="UsingMuscleMorph"/>.</summary>
    public Morph? MuscleMorph { get; init; }

    /// <summary>The muscles were switched off after a change: the next choice of a system shows them afresh once.</summary>
    public bool ForceMuscleRefreshOnSelected { get; set; }

    /// <summary>The builds waiting to be blended in, oldest first.</summary>
    public List<BodyFatStep> BodyFatStep { get; } = [];

    public int CurrentFatLvl { get; private set; }

    public int FatLvl { get; private set; }

    public int MuscleLvl { get; private set; }

    public float Fat1Percent { get; private set; }

    public float Fat2Percent { get; private set; }

    public float MusclePercent { get; private set; }

    /// <summary>How many running changes use the skin's channels.</summary>
    public int UsingSkinMorph { get; private set; }

    /// <summary>How many running changes use the muscles' channels.</summary>
    public int UsingMuscleMorph { get; private set; }

    private BodyAnimation BodyAnimation => Node.Require<BodyAnimation>();

    /// <summary>Takes the build from the conditions that the match has, and follows the ones that it adds.</summary>
    /// <param name="isMultiplayer">A match between players leaves the build as it starts.</param>
    public void Init(ConditionManager? conditionManager, bool isMultiplayer)
    {
        (conditions, this.isMultiplayer) = (conditionManager, isMultiplayer);
        if (conditionManager is not null)
            conditionManager.OnConditionAdded += ConditionManager_OnConditionAdded;
        SetStartFat();
    }

    public void ConditionManager_OnConditionAdded(ConditionManagerItem item)
    {
        if (!this.IsAlive())
        {
            conditions?.OnConditionAdded -= ConditionManager_OnConditionAdded;
            return;
        }
        if (isMultiplayer)
            return;

        var name = item.Condition.Name;
        var changed = conditionAffectingVisual.Exists(info => info.ConditionName == name);
        if (changed)
            SetFatLvlFromCondition(name);
        CurrentFatLvl = FatLvl;
        if (!BodyAnimations.TryGetValue(name, out var state))
            return;

        if (changed)
            BodyFatStep.Add(new(state, Fat1Percent, Fat2Percent, MusclePercent));
        Tweens.DelayedCall(
            AskDelay,
            () =>
            {
                if (this.IsAlive())
                    BodyAnimation.AddToPriorityAnimation(state);
            },
            unscaled: true
        );
    }

    /// <summary>Counts a user of the skin's channels in, and switches them on.</summary>
    public void UseSkinMorph(bool recalculateNormals)
    {
        UsingSkinMorph++;
        SwitchOn(SkinMorph, recalculateNormals);
    }

    /// <summary>Counts a user of the skin's channels out; the last one switches them off.</summary>
    public void ReleaseSkinMorph() => UsingSkinMorph = Release(SkinMorph, UsingSkinMorph);

    /// <summary>Counts a user of the muscles' channels in, and switches them on.</summary>
    public void UseMuscleMorph(bool recalculateNormals)
    {
        UsingMuscleMorph++;
        SwitchOn(MuscleMorph, recalculateNormals);
    }

    /// <summary>Counts a user of the muscles' channels out; the last one switches them off, to be refreshed later.</summary>
    public void ReleaseMuscleMorph()
    {
        UsingMuscleMorph = Release(MuscleMorph, UsingMuscleMorph);
        if (MuscleMorph is { Enabled: false })
            ForceMuscleRefreshOnSelected = true;
    }

    /// <summary>Shows the muscles afresh for a moment, once after they were switched off following a change.</summary>
    public void RefreshMuscleIfDue()
    {
        if (!ForceMuscleRefreshOnSelected || MuscleMorph is not { } muscle)
            return;

        ForceMuscleRefreshOnSelected = false;
        muscle.Enabled = true;
        Tweens.DelayedCall(
            RefreshSeconds,
            () =>
            {
                if (UsingMuscleMorph == 0)
                    SwitchOff(muscle);
            },
            unscaled: true
        );
    }

    /// <summary>Writes a build to the channels at once.</summary>
    public void Show(float fat1, float fat2, float muscle)
    {
        SkinMorph?.SetPercent(Morph_Skin_Fat1, fat1);
        SkinMorph?.SetPercent(Morph_Skin_Fat2, fat2);
        SkinMorph?.SetPercent(Morph_Skin_Muscle, muscle);
        MuscleMorph?.SetPercent(Morph_Muscle_Fat1, fat1);
        MuscleMorph?.SetPercent(Morph_Muscle_Fat2, fat2);
        MuscleMorph?.SetPercent(Morph_Muscle_Fit, muscle);
    }

    private void SetStartFat()
    {
        SetFatLvlFromCondition("");
        CurrentFatLvl = FatLvl;
        Show(Fat1Percent, Fat2Percent, MusclePercent);
        SkinMorph?.Apply();
        MuscleMorph?.Apply();
        SwitchOn(SkinMorph, recalculateNormals: true);
        SwitchOn(MuscleMorph, recalculateNormals: true);
        Tweens.DelayedCall(ApplySeconds, WaitToApply, unscaled: true);
    }

    /// <summary>Changes the levels by one condition's entry, or sets them from every condition the match has.</summary>
    private void SetFatLvlFromCondition(string name)
    {
        if (name == "")
            (FatLvl, MuscleLvl) = (0, 0);
        foreach (var info in conditionAffectingVisual)
        {
            if (name == "" ? conditions?.HasCondition(info.ConditionName) == true : info.ConditionName == name)
                (FatLvl, MuscleLvl) = (FatLvl + info.FatChange, MuscleLvl + info.MuscleChange);
        }

        FatLvl = Math.Clamp(FatLvl, 0, MaxFatLvl);
        (Fat1Percent, Fat2Percent) = FatPercents[FatLvl];
        MusclePercent = MuscleLvl switch
        {
            0 => 0,
            1 => 100,
            _ => MusclePercent,
        };
    }

    private void WaitToApply()
    {
        if (UsingSkinMorph == 0)
            SwitchOff(SkinMorph);
        if (UsingMuscleMorph == 0)
            SwitchOff(MuscleMorph);
    }

    private static void SwitchOn(Morph? morph, bool recalculateNormals)
    {
        if (morph is null)
            return;

        morph.Enabled = true;
        morph.RecalculateNormals |= recalculateNormals;
    }

    private static int Release(Morph? morph, int users)
    {
        users = Math.Max(users - 1, 0);
        if (users == 0)
            SwitchOff(morph);
        return users;
    }

    private static void SwitchOff(Morph? morph)
    {
        if (morph is null)
            return;

        morph.Enabled = false;
        morph.RecalculateNormals = false;
    }
}
