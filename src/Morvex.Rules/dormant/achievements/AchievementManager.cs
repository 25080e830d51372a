/*
 * Builds the catalogue of achievements and passes game events to it. The private constructor gives
 * each entry an event number and a stage mode; Instance runs it on first use, and Kill drops the
 * result. While it is constructed, an entry asks AchievementBase.Service whether it is already
 * completed, so the service has to be set and signed in before the first use for earlier
 * completions to be seen. After that, EvaluateAchievements holds back the stages that do not count
 * and leaves the base class to pick the entries of the event.
 */
using zudeviduduvoze.commonscripts.gameservice;
using zudeviduduvoze.morvex.achievements.scripts;

namespace zudeviduduvoze.morvex.achievements;

/// <summary>The game's achievements, which the real-time flow's events evaluate.</summary>
public sealed class AchievementManager : AchievementManagerBase
{
    /// <summary>
    /// Null before the first use and again after Kill.
    /// </summary>
    private static AchievementManager? instance;

    private AchievementManager()
    {
        // The casts are needed because AchievementBase stores its event as an int and does not
        // know this enum.
        const int purchase = (int)AchievementEventType.OnItemPurchase;
        const int gameOver = (int)AchievementEventType.OnGameOver;
        const int collapse = (int)AchievementEventType.OnSystemFailure;
        const int levels = (int)AchievementEventType.OnLevelsMenu;
        // Undefined can stand for any mode because Achievement skips its mode comparison for it;
        // an entry with kill ignores a Cure stage.
        var (kill, cure, any) = (StageMode.Kill, StageMode.Cure, StageMode.Undefined);
        Achievements.AddRange([
            new SilentKiller("SilentKiller", purchase, kill),
            new PurchaseCondition("HeartAttack", purchase, kill, "Heart attack"),
            new PurchaseCondition("LupusNephretis", purchase, kill, "Lupus nephritis"),
            new PurchaseCondition("Lupus", purchase, kill, "Lupus"),
            new FirstSystemCollapse("CirculatoryCollapse", collapse, kill, SystemName.Circulatory),
            new FirstSystemCollapse("RespiratoryCollapse", collapse, kill, SystemName.Respiratory),
            new FirstSystemCollapse("NervousCollapse", collapse, kill, SystemName.Nervous),
            new FirstSystemCollapse("MuscularCollapse", collapse, kill, SystemName.Muscular),
            new FirstSystemCollapse("DigestiveCollapse", collapse, kill, SystemName.Digestive),
            new FirstSystemCollapse("SkeletalCollapse", collapse, kill, SystemName.Skeletal),
            new FirstSystemCollapse("RenalCollapse", collapse, kill, SystemName.Renal),
            new FirstSystemCollapse("ImmuneCollapse", collapse, kill, SystemName.Immune),
            new Opportunist("Opportunist", purchase, kill),
            new AllIn("AllIn", purchase, kill),
            new WalkInThePark("WalkInThePark", gameOver, kill),
            new WalkInThePark2("LethalWalkInThePark", gameOver, kill),
            new CloseCall("CloseCall", gameOver, kill),
            new Loaded("Loaded", (int)AchievementEventType.OnStageStarted, any),
            new MedStudent("MedStudent", gameOver, any),
            new Loser("Loser", gameOver, any),
            new BusyLabs("BusyLabs", (int)AchievementEventType.OnConditionsCommited, cure),
            new PurchaseCondition("Athlete", purchase, cure, "Athlete"),
            new Stabilized("Stabilized", (int)AchievementEventType.OnExitedEmergencyRoom, cure),
            new LastResort("LastResort", gameOver, cure),
            new GoodSurgeon("GoodSurgeon", purchase, cure),
            new PerfectLifestyle("PerfectLifestyle", purchase, cure),
            new GoodDoctor("GoodDoctor", gameOver, cure),
            new BetterDoctor("BetterDoctor", gameOver, cure),
            new Detective("Detective", gameOver, cure),
            new HeartbreakingLoss("HeartbreakingLoss", gameOver, cure),
            new NoStress("NoStress", gameOver, cure),
            new Reaper("Reaper", levels, any),
            new DedicatedPlayer("DedicatedPlayer", levels, any),
            new MorvexMaster("MorvexMaster", levels, any),
            new DeanOfMedicine("DeanOfMedicine", levels, any),
        ]);
    }

    public static AchievementManager Instance => instance ??= new AchievementManager();

    /// <summary>Every entry, in the order they are evaluated.</summary>
    public IReadOnlyList<AchievementBase> All => Achievements;

    /// <summary>
    /// Reading Instance is enough to run the constructor, so completed entries are looked up now
    /// and not at the first event.
    /// </summary>
    public static void Init() => _ = Instance;

    /// <summary>Forgets the catalogue, which the next use builds again, as a new start of the game does.</summary>
    public static void Kill() => instance = null;

    /// <summary>
    /// The id has to match exactly, including case; an unknown one gives null.
    /// </summary>
    public AchievementBase? GetAchievementById(string id) => Achievements.Find(achievement => achievement.Id == id);

    /// <summary>Lets the entries of an event look at a stage; a bot's, sandbox or arena stage counts for nothing.</summary>
    public override void EvaluateAchievements(int eventType, object? args)
    {
        // Returning before the base call keeps such a stage from completing anything. Arguments
        // that are not a stage pass through, and the entries themselves decide what to do with
        // them.
        if (args is Stage stage && (stage.HasBot || stage.StageId is StageId.SandboxStage or StageId.MultiplayerArena))
            return;
        base.EvaluateAchievements(eventType, args);
    }
}
