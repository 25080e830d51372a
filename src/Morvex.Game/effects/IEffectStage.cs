namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// What the effects find and move on the match's screen: the match model, the places that effects fly to, and the few
/// displays that react to them. The match's screen provides it; lookups give null where the screen shows no such thing,
/// and an effect then skips its picture but still lets its result land.
/// </summary>
public interface IEffectStage
{
    Stage Stage { get; }

    /// <summary>The doctor whose ability runs.</summary>
    SquadMember? CurrentSquadMember { get; }

    /// <summary>The strength of the running ability's trails and wind-up.</summary>
    AbilityTrailType AbilityTrailType { get; }

    bool StageIsOver { get; }

    /// <summary>False while a tutorial drives the system turns itself.</summary>
    bool DoAutomaticTurnManager { get; }

    /// <summary>The body system that the map shows.</summary>
    SystemName CurrentOverSystem { get; }

    /// <summary>The patient's figure, which turns to the viewer on a system's turn; null before it is loaded.</summary>
    Node? Body { get; }

    BodyAnimation? BodyAnimation { get; }

    Node? GetDiseaseNode(Disease disease);

    Node? GetSystemBar(SystemName system);

    /// <summary>The figure of one side's damage at the system's next turn, on its bar.</summary>
    Node? GetSystemDamage(SystemName system, bool userSide);

    Node? GetDoctorCard(SquadMember member);

    /// <summary>Where an acting doctor's power comes from: beside its figure at the bottom corner of its side.</summary>
    Node? GetPowerUpAnchor(bool userSide);

    /// <summary>The health figure of a side at the top of the screen.</summary>
    Node? GetHealthText(bool userSide);

    /// <summary>Moves the map to a disease and marks it, as if the player had picked it.</summary>
    void SetSelectedDisease(Disease disease);

    void SetSelectedSystem(SystemName system);

    void ResetAllSelectedBiomapNode();

    /// <summary>Redraws every disease after a result has changed the match.</summary>
    void UpdateAllConditions();

    /// <summary>Refreshes the figures of the system bars.</summary>
    void ManualUpdate();

    void ReOrderTimeline();

    /// <summary>
    /// Moves the turn loop on past a body system's turn after a delay of game time, in place of a step pending; nothing
    /// once the match is over or the loop has stepped past that turn already.
    /// </summary>
    void ScheduleRun(float delay, SystemTurn ended);

    /// <summary>Announces a body system's turn above its bar.</summary>
    void ShowSystemBanner(SystemName system);

    void StartSystemHit(SystemName system);

    void SystemHit(SystemName system, bool updateUser, bool updateOpponent, float userRatio);

    void EndSystemHit(SystemName system);

    /// <summary>Counts a side's health down at the top of the screen.</summary>
    void UpdatePlayer(bool userSide, AnatomyPoints points);

    /// <summary>Draws a disease's locks as they now stand.</summary>
    void UpdateLock(Disease disease);

    /// <summary>Lights a disease as it strikes.</summary>
    void SetDiseaseActivated(Disease disease);

    /// <summary>Brings the striking diseases before the dimming, and back.</summary>
    void SetDiseaseInFront(Disease disease, bool inFront);

    /// <summary>Shows a side's doctor cards as taking part in a system's strike, or not.</summary>
    void SetCardsAvailable(bool userSide, bool available);

    /// <summary>The turn meter that a doctor's card shows, in percent.</summary>
    float GetCardCooldown(SquadMember member);

    void UpdateCooldown(SquadMember member, float cooldown, float speed);

    /// <summary>Tells whoever listens that a disease has just struck its body system out of turn.</summary>
    void RaiseDiseaseActivate();

    /// <summary>Shows an assisting doctor in its side's corner, or hides it again.</summary>
    void ShowCharacter(SquadMember member, bool shown);
}
