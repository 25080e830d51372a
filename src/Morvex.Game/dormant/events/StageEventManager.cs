/*
 * Subscribes to one stage's events and turns each into tickers, panels, sounds or emergency room
 * changes. Init resets the state kept for a match and then starts listening. From there
 * Stage_OnStageEvent is the single entry: it drops events until the stage has started, sends game
 * events to HandleGameEvents and new conditions to ConditionAdded. Both can end in
 * ShowGameEventPanel, which picks a panel or a ticker. Some announcements made during a partial
 * pause are pooled as whole events, and ResumePartialPause runs them through the same entry again.
 */
using System.Globalization;
using zudeviduduvoze.morvex.gameevents;
using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.utils;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Turns what happens to the patient into what the player sees: tickers for new conditions and symptoms, panels for
/// game events, the focus of system bars under an infection, disease sounds, and the emergency room.
/// </summary>
public sealed class StageEventManager : Component
{
    /// <summary>
    /// Seconds before a panel is queued, used for automatic upgrades and operations; the other
    /// panels here take the default of 0.
    /// </summary>
    private const float PanelDelay = 0.1f;
    private const float DiseaseSoundDelay = 0.5f;
    private const float DiseaseSoundVolume = 0.5f;
    /// <summary>
    /// Scales a symptom's base relevancy for its ticker, where the result is capped at 100: 7 gives
    /// 70, and 12 gives 100 rather than 120.
    /// </summary>
    private const int SymptomStrengthScale = 10;

    /// <summary>
    /// Events held back during a partial pause, in order of arrival. Whole events are kept, so a
    /// replay passes through the full handler again.
    /// </summary>
    private readonly List<StageEvent> partialPauseGameEventsPool = [];
    private StageManager? stageManager;
    private Stage? stage;
    private GoToEmergencyRoom? emergencyRoom;
    /// <summary>
    /// Set once the emergency room has been handled, so later visits in the same match bring no
    /// second panel; Init clears it.
    /// </summary>
    private bool showedGotoErMessage;
    /// <summary>
    /// The patient's symptoms as they stood after the last disease announced in Cure mode. A
    /// symptom found here gets no new ticker.
    /// </summary>
    private List<Symptom> symptomsCache = [];

    /// <summary>
    /// Begins a match: what was shown, known or held back in the previous one is cleared before the
    /// new stage can raise an event. ListenToStage alone leaves that state as it is.
    /// </summary>
    public void Init(StageManager controller, Stage listened)
    {
        stageManager = controller;
        (showedGotoErMessage, symptomsCache) = (false, []);
        partialPauseGameEventsPool.Clear();
        ListenToStage(listened);
    }

    public void ListenToStage(Stage listened)
    {
        // Dropping the old subscriptions first means that listening twice to the same stage still
        // handles each event once.
        StopListening();
        stage = listened;
        listened.OnStageEvent += Stage_OnStageEvent;
        // The event object is kept in a field so that StopListening unsubscribes from the very
        // object subscribed to here. A stage without one is skipped.
        emergencyRoom = listened.GoToEmergencyRoomEvent;
        emergencyRoom?.OnStatusChanged += EmergencyRoomGameEvent_OnStatusChanged;
    }

    /// <summary>Lets go of the stage, at the end of its match.</summary>
    public void StopListening()
    {
        // Null-conditional unsubscribing makes this harmless before any stage is set and when
        // called twice, which happens if a match ends before the component is disposed.
        stage?.OnStageEvent -= Stage_OnStageEvent;
        emergencyRoom?.OnStatusChanged -= EmergencyRoomGameEvent_OnStatusChanged;
        (stage, emergencyRoom) = (null, null);
    }

    /// <summary>Replays the conditions added before the listening began, without tickers.</summary>
    public void SynchronizePastEvents()
    {
        if (stage is not { } current)
            return;

        // The replay goes through the normal handler, which ignores it unless the stage has
        // started, so call this after the start.
        foreach (var condition in current.ConditionManager.HealthConditions)
        {
            // Risk factors and lifestyle are replayed whether active or not, but a diagnosis or
            // treatment only while active. Other types, diseases among them, are left out.
            bool replay =
                condition.Data.Type is HealthConditionType.RiskFactors or HealthConditionType.Lifestyle
                || (
                    condition.Data.Type is HealthConditionType.Diagnosis or HealthConditionType.Treatment
                    && condition.IsActive
                );
            if (replay)
                Stage_OnStageEvent(
                    new StageEvent(
                        current.ConditionManager,
                        StageEventType.ConditionAdded,
                        new ConditionManagerItem(condition, ShowMessage: false, InitCondition: false)
                    )
                );
        }
    }

    /// <summary>
    /// Sorts events by type and by the type of their arguments; an event whose arguments do not
    /// match its case is ignored. Events that come before the start are dropped, not kept for
    /// later.
    /// </summary>
    public void Stage_OnStageEvent(StageEvent e)
    {
        if (stage is not { IsStarted: true } current)
            return;

        // Looks the manager up again for each event, replacing the one Init was given. The calls
        // that follow allow for there being none.
        stageManager = StageManager.InstanceOf(this);
        switch (e.Type)
        {
            case StageEventType.GameEventTriggered when e.Args is GameEvent gameEvent:
                HandleGameEvents(gameEvent);
                break;
            // A completed treatment matters here only during a partial pause, when the condition
            // panel is refreshed.
            case StageEventType.ConditionCompleted
                when e.Args is HealthConditionBase { Data.Type: HealthConditionType.Treatment }:
                if (current.IsPartialPause)
                    stageManager?.HealthConditionPanel?.UpdateAllConditions(1, false);
                break;
            // The event itself goes along with its condition, because HoldBack may have to store
            // it for a replay.
            case StageEventType.ConditionAdded when e.Args is ConditionManagerItem item:
                ConditionAdded(current, e, item.Condition, item.ShowMessage);
                break;
        }
    }

    public void HandleGameEvents(GameEvent e)
    {
        switch (e)
        {
            // Must stay ahead of the general GoToDoctor case, which would also match a routine
            // check-up and show the event's own texts instead of the annual visit's.
            case GoToDoctor { IsRoutineCheckup: true }:
                ShowGameEventPanel(
                    Theme("GoToDoctor"),
                    e.Title,
                    FormatVictimName(Ui.Text("GameEvent.ShortDesc.GoToDoctor.AnnualVisit")),
                    FormatVictimName(Ui.Text("GameEvent.GoToDoctor.AnnualVisit")),
                    e.NextItemsDescription
                );
                break;
            // The two share a layout, but a systems collapse is also passed in front of other
            // messages.
            case GoToDoctor or SystemsCollapse:
                ShowGameEventPanel(
                    Theme(e is GoToDoctor ? "GoToDoctor" : "SystemsCollapse"),
                    e.Title,
                    FormatVictimName(e.ShortDescription),
                    FormatVictimName(e.Description),
                    e.NextItemsDescription,
                    forceDispath: e is SystemsCollapse
                );
                break;
            // Matches only once a condition has been chosen; without one the event shows nothing.
            case AutoUpgradeHealthCondition { SelectedCondition: { } chosen }:
                ShowGameEventPanel(
                    Icon(chosen.Name),
                    Ui.Text("GameEvent.AutoUpgrade.Title", chosen.DisplayName),
                    FormatVictimName(chosen.ShortDescription),
                    chosen.Description,
                    "",
                    PanelDelay,
                    Icon("Booster.Unlucky"),
                    soundName: "AutoUpgradePanel"
                );
                break;
            // Handles entering only. Leaving reaches the stage through
            // EmergencyRoomGameEvent_OnStatusChanged.
            case GoToEmergencyRoom { IsInEmergencyRoom: true } room:
                if (!showedGotoErMessage)
                    ShowGameEventPanel(
                        Theme("GoToEmergencyRoom"),
                        room.Title,
                        FormatVictimName(room.ShortDescription),
                        FormatVictimName(room.Description),
                        Ui.Text(
                            stage?.StageMode == StageMode.Cure
                                ? "GameEvent.NextItems.GoToEmergencyRoom.Cure"
                                : "GameEvent.NextItems.GoToEmergencyRoom.Kill"
                        )
                    );
                // Outside the check above, so the stage switches to emergency mode on each entry,
                // even when the panel is skipped.
                stageManager?.UpdateStageEmergencyMode(true, true);
                showedGotoErMessage = true;
                break;
        }
    }

    /// <summary>A game event as a panel in guided tutorials and for players who want panels, and as an event ticker else.</summary>
    public Message? ShowGameEventPanel(
        Sprite? icon,
        string title,
        string shortDescription,
        string description,
        string whatsNextText,
        float delay = 0,
        Sprite? panelIcon = null,
        bool forceDispath = false,
        string soundName = "",
        bool NoPause = false
    )
    {
        // Without a manager or a stage there is nowhere to show anything, so callers must expect
        // null.
        if (stageManager is null || stage is not { } current)
            return null;

        Message message;
        // A guided tutorial gets a panel whatever the setting says. Otherwise a panel needs quick
        // tickers switched off and no partial mode, so with tickers off in partial mode the result
        // is still a ticker.
        bool asPanel =
            (!GameData.Current.GameSettings.ShowQuickEventTicker && !current.IsPartialMode) || current.IsGuidedTutorial;
        if (asPanel)
        {
            // Turns a written backslash and "n" into a real line break, for the plain text used
            // when the scene has no event panel.
            var next = whatsNextText.Replace("\\n", Environment.NewLine, StringComparison.Ordinal);
            // The display's event panel lays the event out, and leaves the event's icon to the message when that has no
            // other; a scene without the panel says it all in the description.
            var content = stageManager.StagePanel?.StageHud.GameEventPanel();
            // For an upgrade the panel shows the condition's icon while the message shows
            // "Booster.Unlucky"; for a doctor's visit the message has the only icon and the panel
            // gets null.
            content
                ?.Require<GameEventPanel>()
                .Fill(panelIcon is null ? null : icon, description, shortDescription, FormatVictimName(whatsNextText));
            // With panel content the description stays null, so the text is not shown twice.
            // Without it, empty parts are left out before joining, so they leave no blank
            // paragraphs.
            message = new Message
            {
                Title = title,
                Description = content is not null
                    ? null
                    : string.Join(
                        Environment.NewLine + Environment.NewLine,
                        new[] { shortDescription, description, FormatVictimName(next) }.Where(text => text.Length > 0)
                    ),
                MessageContent = content,
                Icon = panelIcon ?? icon,
                StyleName = MessageStyles.BorderlessPanelSimple,
                PassInFront = forceDispath,
                AllButtons = [Ui.Text("GameEvent.Panel.Button").ToUpperInvariant()],
            };
            // The message is queued after the delay, in unscaled time, so the caller gets it back
            // before it is necessarily on screen.
            Tweens.DelayedCall(delay, () => MessageManager.Instance.AddMessage(message), unscaled: true);
        }
        else
        {
            // A ticker takes just the title, short description, icon and pause choice; the long
            // description, next steps, delay and priority apply to panels alone.
            message = stageManager.ShowEventTicker(title, shortDescription, icon, null, NoPause);
        }
        // The sound is tied to the message appearing, so one that waits in the queue stays silent
        // until it is shown.
        if (!string.IsNullOrEmpty(soundName))
            message.MessageAppear += _ => SoundManager.Play(soundName);
        return message;
    }

    /// <summary>Puts the patient's name where a text has "{0}".</summary>
    public string FormatVictimName(string input) =>
        input.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.CurrentCulture, input, stage?.VictimName)
            : input;

    /// <summary>
    /// Follows the room's status both ways: true on entering, false on leaving.
    /// </summary>
    public void EmergencyRoomGameEvent_OnStatusChanged(GoToEmergencyRoom gameEvent) =>
        stageManager?.UpdateStageEmergencyMode(gameEvent.IsInEmergencyRoom, true);

    /// <summary>
    /// Runs once per subscription made in FocusInfection, since it removes itself first. It clears
    /// the focus on all bars, including those this condition did not focus.
    /// </summary>
    public void Std_OnConditionCompleted(HealthConditionBase c)
    {
        c.OnConditionCompleted -= Std_OnConditionCompleted;
        foreach (var bar in stageManager?.StagePanel?.StageHud.AnatomyPanel?.allSystemBar ?? [])
            bar.KillStdFocus();
    }

    /// <summary>Handles the events held back during a partial pause, in order.</summary>
    public void ResumePartialPause()
    {
        // Copied and cleared before replaying, because a handler may hold an event back again if
        // the pause still lasts, and adding to a list while ForEach walks it throws.
        var held = partialPauseGameEventsPool.ToList();
        partialPauseGameEventsPool.Clear();
        held.ForEach(Stage_OnStageEvent);
    }

    /// <summary>
    /// Without this the stage would go on calling a component that has been disposed of.
    /// </summary>
    protected override void OnDispose() => StopListening();

    private static Sprite? Icon(string name) => StageManager.GetHealthConditionIconByName(name);

    private static Sprite? Theme(string name) => GameManager.Instance.GetSpriteFromTheme(name);

    /// <summary>
    /// Announces a condition by stage mode first, then runs the steps common to both modes. An
    /// event held back returns before those steps, so the replay does them once instead of a second
    /// time.
    /// </summary>
    private void ConditionAdded(Stage current, StageEvent e, HealthConditionBase condition, bool show)
    {
        var type = condition.Data.Type;
        // In Kill mode, intensive care with points is left to the operation panel below, and only
        // the kind without points gets an event ticker.
        bool hasPoints = condition.Data.AnatomyPoints is not null;
        if (current.StageMode == StageMode.Cure)
        {
            if (
                type
                    is HealthConditionType.RiskFactors
                        or HealthConditionType.Recovery
                        or HealthConditionType.Lifestyle
                        or HealthConditionType.IntensiveCare
                && show
            )
            {
                // Asked before the ticker: once the event is pooled, the whole method runs again
                // on resume.
                if (HoldBack(current, e))
                    return;
                AddTicker(condition, showTickerOnGlobal: false);
            }
            else if (condition is Disease disease && !AnnounceSymptoms(current, e, disease))
            {
                // A disease in Cure mode is announced through its symptoms, whatever "show" says;
                // false here means the event now waits in the pool.
                return;
            }
        }
        else if (
            current.StageMode == StageMode.Kill
            && show
            && type
                is HealthConditionType.Disease
                    or HealthConditionType.RiskFactors
                    or HealthConditionType.Recovery
                    or HealthConditionType.Lifestyle
                    or HealthConditionType.IntensiveCare
        )
        {
            if (type == HealthConditionType.IntensiveCare && !hasPoints)
                stageManager?.ShowEventTicker(
                    condition.DisplayName,
                    FormatVictimName(condition.ShortDescription),
                    Icon(condition.Name),
                    null,
                    false
                );
            else if (type != HealthConditionType.IntensiveCare)
            {
                if (HoldBack(current, e))
                    return;
                AddTicker(condition, showTickerOnGlobal: false);
            }
        }

        // The length test comes first because slicing three characters from a shorter name would
        // throw: "st" is refused, "Std" in any case passes.
        if (
            type == HealthConditionType.StageCondition
            && show
            && condition.Name.Length >= 3
            && condition.Name[..3].Equals("std", StringComparison.OrdinalIgnoreCase)
        )
            FocusInfection(condition);

        // The panel for intensive care with points does not depend on "show" or on the stage mode.
        if (type == HealthConditionType.IntensiveCare && condition.Data.AnatomyPoints is { } points)
            ShowOperation(condition, points);
        else
            AddInfoPanelCondition(current, condition);
    }

    private void AddTicker(HealthConditionBase condition, bool showTickerOnGlobal) =>
        stageManager?.ShowTicker(
            FormatVictimName(condition.ShortDescription),
            Icon(condition.Name),
            0,
            showTickerOnGlobal,
            condition.Name
        );

    /// <summary>False when the event was held back for a partial pause.</summary>
    private bool AnnounceSymptoms(Stage current, StageEvent e, Disease disease)
    {
        // Marks the first ticker of this disease; symptoms skipped below do not use it up.
        bool first = true;
        foreach (var symptom in disease.Symptoms)
        {
            // Known symptoms are passed over before the pause is checked, so a disease that brings
            // nothing new is not held back.
            if (symptomsCache.Exists(symptom.IsSameAs) || stageManager?.IsMultiplayerStartCure == true)
                continue;
            // Leaves before the cache is refreshed, so the replay still finds these symptoms new.
            if (HoldBack(current, e))
                return false;

            stageManager?.ShowSymptomTicker(
                Ui.Text("StageHud.NewSymptoms.Ticker"),
                symptom.DisplayName,
                Icon(symptom.Data.Name),
                Math.Min(symptom.BaseRevelancy * SymptomStrengthScale, 100),
                first
            );
            first = false;
        }
        // Replaces the cache instead of adding to it, so a symptom that has left the patient's
        // list can be announced again. It is refreshed even when no ticker was shown.
        symptomsCache = current.ConditionManager.GetSymptoms(unique: true);
        return true;
    }

    /// <summary>
    /// True means the event is now in the pool and the caller must return at once; asking again for
    /// the same event would store it twice.
    /// </summary>
    private bool HoldBack(Stage current, StageEvent e)
    {
        if (!current.IsPartialPause)
            return false;
        partialPauseGameEventsPool.Add(e);
        return true;
    }

    private void FocusInfection(HealthConditionBase condition)
    {
        // The interval is in milliseconds and the division drops the remainder: 2000 ms repeated
        // 15 times gives 30 seconds, 1500 ms repeated 3 times gives 4.
        int seconds = condition.Data.UpdateInterval * condition.Data.RepeatCount / 1000;
        stageManager?.ShowTicker(
            FormatVictimName(condition.ShortDescription),
            Icon(condition.Name),
            seconds,
            false,
            null
        );
        condition.OnConditionCompleted += Std_OnConditionCompleted;
        var repeat = condition.GetRepeatPoints();
        // Focuses just the systems that lose points at each repeat; zero or positive points leave
        // a bar alone.
        foreach (var bar in stageManager?.StagePanel?.StageHud.AnatomyPanel?.allSystemBar ?? [])
            if (repeat.GetPointsBySystem(bar.Name) < 0)
                bar.SetStdFocus();
    }

    private void ShowOperation(HealthConditionBase condition, AnatomyPointsData points)
    {
        var first = points.GetInitAnatomyPoints();
        // Takes the first system, in the standard list's order, with points above zero. With 0, 5
        // and 3 the panel names the second system and the amount 5.
        var system = StageUtils.GetStandardSystemsList().FirstOrDefault(system => first.GetPointsBySystem(system) > 0);
        float amount = first.GetPointsBySystem(system);
        var next = Ui.Text(
            "GameEvent.NextItems.Operation",
            Ui.Text($"Anatomy.{system}"),
            amount.ToString(CultureInfo.CurrentCulture)
        );
        ShowGameEventPanel(
            Icon(condition.Name),
            condition.DisplayName,
            FormatVictimName(condition.ShortDescription),
            condition.Description,
            next,
            PanelDelay,
            Icon("IntensiveCare"),
            soundName: "OperationDrama"
        );
    }

    /// <summary>
    /// Plays the sound named after the condition, for diagnoses and treatments in Kill mode; other
    /// conditions pass without effect.
    /// </summary>
    private static void AddInfoPanelCondition(Stage current, HealthConditionBase condition)
    {
        if (
            current.StageMode != StageMode.Kill
            || condition.Data.Type is not (HealthConditionType.Diagnosis or HealthConditionType.Treatment)
        )
            return;

        // The sound manager is looked up when the delay ends, so if there is none by then, nothing
        // plays.
        Tweens.DelayedCall(
            DiseaseSoundDelay,
            () =>
                SoundManager.instance?.PlaySoundByResources(
                    $"Sounds/Diseases/{condition.Name}",
                    DiseaseSoundVolume,
                    QLSoundType.Sound_Fx,
                    loop: false
                ),
            unscaled: true
        );
    }
}
