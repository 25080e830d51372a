/*
 * Plays effects on an EffectsBoard and takes pictures at chosen times. Run opens the game data
 * once, then shows the hits, the single moments and a system's turn, and closes the data at the
 * end. Each scene starts its own driver and calls Begin, which makes a prepared match and puts a
 * board over it. EffectManager.Instance is used only after Begin, since that is what builds the
 * effect layer. Hits and the system's turn are caught at fixed times, while the moments wait for a
 * sign on the screen.
 */
namespace Morvex.Harness;

/// <summary>
/// Strips of frames of the effects: for each origin a hit, from its wind-up through its trail to its impact and
/// number, then a buff and a lock; and a body system's turn, from its banner to the patient turning back.
/// </summary>
internal sealed class EffectsTour : ITourStop
{
    private static readonly (AbilityCategoryEffectType Origin, string Doctor)[] Origins =
    [
        (AbilityCategoryEffectType.Modern, "GloriaCross"),
        (AbilityCategoryEffectType.Alternative, "HairyLarry"),
        (AbilityCategoryEffectType.Spiritual, "Angelface"),
        (AbilityCategoryEffectType.Nanotech, "AdaVolt"),
    ];

    public string Name => "effects";

    public void Run(Tour tour)
    {
        EffectsMatch.OpenData();
        try
        {
            foreach (var (origin, doctor) in Origins)
                Hit(tour, origin, doctor);
            Moments(tour);
            SystemTurn(tour);
        }
        finally
        {
            // Runs even if a scene throws, so the data layer is not left open for the stops after
            // this one.
            DataLayer.Kill();
        }
    }

    private static void Hit(Tour tour, AbilityCategoryEffectType origin, string doctor)
    {
        var driver = tour.Start();
        var (stage, board) = Begin(driver, doctor);
        board.AbilityTrailType = AbilityTrailType.Ultimate;
        var anchor = board.GetPowerUpAnchor(true)!;
        var charge = EffectManager.Instance!.ShowChargeup(origin, AbilityTrailType.Ultimate, true, anchor.Position);
        // The wind-up is caught at 70% of its length and the other 30% is waited out below. If no
        // charge-up comes back, a length of 0.5 is assumed, giving waits of 0.35 and 0.15.
        driver.Wait((charge?.Time ?? 0.5f) * 0.7f);
        tour.Shot($"{origin}-1-windup");
        driver.Wait((charge?.Time ?? 0.5f) * 0.3f);

        var ability = EffectsMatch.Aimed(stage, "HitDisease");
        bool completed = false;
        // Subscribed before Execute, so that the end of the ability cannot be missed.
        ability.OnStageAbilityCompleted += _ => completed = true;
        ability.Execute();
        // Counted from Execute, the three pictures fall at 0.43, 0.73 and 1.18.
        driver.Wait(0.25f + 0.18f);
        tour.Shot($"{origin}-2-trail");
        driver.Wait(0.3f);
        tour.Shot($"{origin}-3-impact");
        driver.Wait(0.45f);
        tour.Shot($"{origin}-4-number");
        driver.Until(() => completed, 30);
    }

    /// <summary>The moments that are not hits, each caught as its own picture lands.</summary>
    private static void Moments(Tour tour)
    {
        (string Doctor, string Script, string Sign)[] moments =
        [
            ("AdaVolt", "DoctorBuff", "Resisted"),
            ("Saltsman", "LockDisease", "Locked"),
            ("GloriaCross", "HealDisease", nameof(AbilityAnimationType.Heal)),
            ("UnitNine", "Uncapture", "Released"),
            ("Malloch", "DoctorRemoveBuff", "removed"),
            ("EggheadGregg", "SystemEffect", nameof(AbilityAnimationType.PositiveSparkle)),
        ];
        // Each sign is either part of a floating text or the exact name of an animation type, and
        // Shows accepts both. The wait of 0.3 after it lets the effect open up before the picture.
        foreach (var (doctor, script, sign) in moments)
        {
            var driver = tour.Start();
            var (stage, board) = Begin(driver, doctor);
            var ability = EffectsMatch.Aimed(stage, script);
            ability.Execute();
            driver.Until(() => Shows(board, sign), 15);
            driver.Wait(0.3f);
            tour.Shot($"moment-{script}");
        }
    }

    /// <summary>Whether a text that holds the sign floats now, or an animation of that name plays.</summary>
    private static bool Shows(EffectsBoard board, string sign) =>
        board.FloatingTexts.Any(text => text.Contains(sign, StringComparison.Ordinal))
        || EffectManager.Instance!.AllActiveAnimations.Any(animation => animation.AnimationType.ToString() == sign);

    private static void SystemTurn(Tour tour)
    {
        var driver = tour.Start();
        var (stage, board) = Begin(driver, "AdaVolt", withPatient: true);
        // The match setup has already used the first three circulatory diseases, so index 3 is one
        // it left alone. A hit for its full health gives it to the player, and both sides then
        // have a stake in this system.
        var disease = stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Circulatory)[3];
        stage.ConditionManager.HitDisease(disease, stage, disease.DiseaseHealth(stage));
        // The board was drawn before that hit, so its rings and damage figures are refreshed by
        // hand.
        board.UpdateAllConditions();
        board.ManualUpdate();
        var turns = EffectManager.Instance!.SystemTurnAnimation!;
        bool finished = false;
        turns.OnAnimationFinish += () => finished = true;
        turns.SystemTurn(stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!);
        // Times from the start of the turn, which must rise, because each wait is the difference
        // from the one before: the second picture waits 1.4 - 0.35 = 1.05.
        float[] frames = [0.35f, 1.4f, 1.9f, 2.45f, 2.75f, 4.6f, 5.4f, 7.9f];
        float at = 0;
        foreach (var (index, time) in frames.Index())
        {
            driver.Wait(time - at);
            at = time;
            tour.Shot($"systemturn-{index + 1}");
        }
        driver.Until(() => finished, 15);
        driver.Wait(0.5f);
        tour.Shot("systemturn-after");
    }

    /// <summary>
    /// Needs the game data to be open. The named doctor comes first in the squad, so Members[0] is
    /// both the acting doctor here and the one whose ability EffectsMatch.Aimed picks.
    /// </summary>
    private static (Stage Stage, EffectsBoard Board) Begin(Driver driver, string doctor, bool withPatient = false)
    {
        var stage = EffectsMatch.New(doctor);
        stage.Controller = new ShowingController(shows: true);
        driver.Show(new Node("Ground", Place.Fill()) { Ui.Ground() });
        var board = EffectsBoard.Show(driver, stage, withPatient);
        board.CurrentSquadMember = stage.Squad.Members[0];
        return (stage, board);
    }
}
