namespace zudeviduduvoze.morvex.stage.effects;

// The steps that several views share: trails, texts and sounds, the resist, capture and activation displays.
public abstract partial class AbilityEffectBase
{
    public const string TextPrefix = "Stage.InfoText.";

    protected TrailEffectManager? Trails => Effects.TrailEffectManager;

    protected TextEffectManager Texts => Effects.TextEffectManager;

    protected SystemTurnAnimation? SystemTurns => Effects.SystemTurnAnimation;

    /// <summary>How long a strike out of turn is shown.</summary>
    protected float HitLength(bool isUserTurn, int numOfDisease, bool isCompleteSystemAnimation) =>
        SystemTurns?.GetWaitTime(isUserTurn, numOfDisease, isCompleteSystemAnimation) ?? 0;

    protected static string Say(string key, params object?[] arguments) => Ui.Text(TextPrefix + key, arguments);

    protected static void Sound(string name) => SoundManager.instance?.PlaySoundByName(name);

    protected bool IsUserSide(SquadMember member) => member.Squad == Stage.Stage.Squad;

    protected IStagePlayer SideOf(bool user) => user ? Stage.Stage : Stage.Stage.Opponent;

    protected AbilityZone SideZone(SquadMember member) =>
        IsUserSide(member) ? AbilityZone.SquadLeft : AbilityZone.SquadRight;

    /// <summary>Plans a hop on the planning chain; 0 when there is nothing to fly to.</summary>
    protected float PlanTrail(AbilityZone zone, Node? target, bool save = true) =>
        Trails?.GetTimeForTrail(zone, target, isInCurvedCanvas: true, 1, save) ?? 0;

    /// <summary>Shows the next hop in the origin of a doctor; 0 when there is nothing to fly to.</summary>
    protected float ShowTrail(SquadMember? member, AbilityZone zone, Node? target) =>
        target.IsAlive() && Trails is { } trails ? trails.ShowTrails(Origins.Of(member), zone, target.Position) : 0;

    /// <summary>Selects a disease on the map, and tells how long the map takes to get there.</summary>
    protected float Select(Disease disease, ref SystemName shown, float delay)
    {
        Later(delay, () => Stage.SetSelectedDisease(disease));
        float seconds = disease.TargetSystem == shown ? 0.25f : 0.5f;
        shown = disease.TargetSystem;
        return seconds;
    }

    /// <summary>Plans one streak to each result's disease in turn, and completes after the last; results without one are skipped.</summary>
    protected void FlyToEach<T>(IReadOnlyList<T> results, Func<T, Disease?> diseaseOf, Action<T> show)
        where T : ResultBase
    {
        var shown = Stage.CurrentOverSystem;
        foreach (var result in results)
        {
            if (diseaseOf(result) is not { } disease)
                continue;

            Plan(result);
            waitTime += Select(disease, ref shown, waitTime);
            float t = PlanTrail(AbilityZone.Biomap, Stage.GetDiseaseNode(disease));
            Later(waitTime, () => show(result));
            waitTime += t + TimeBetweenAction;
        }
        AbilityCompleted(waitTime);
    }

    /// <summary>A streak from the acting doctor to a disease; the result lands when it arrives, and then the landing shows.</summary>
    protected void FlyAndLand(Disease disease, ResultBase result, Action<Node?> landing)
    {
        var node = Stage.GetDiseaseNode(disease);
        float d = ShowTrail(Stage.CurrentSquadMember, AbilityZone.Biomap, node);
        Sound("HealthConditionPanel_ZoomIn");
        Later(
            d,
            () =>
            {
                Land(result);
                landing(node);
            }
        );
    }

    /// <summary>Shows that a doctor resisted, then passes the failed result on.</summary>
    public virtual void ShowResist(
        Node? objectToShow,
        string effectResisted,
        TextDirection textDirection,
        ResultBase result,
        SquadMember squadMember
    )
    {
        Log.Info($"RESISTED = {effectResisted}");
        bool inhibited = squadMember.ContainBuff(BuffType.Inhibition);
        float seconds = ShowTrail(squadMember, SideZone(squadMember), objectToShow);
        Later(
            seconds,
            () =>
            {
                if (inhibited)
                    ShowInhibitionReady(objectToShow, effectResisted, textDirection, result);
                else
                    ShowResistReady(objectToShow, effectResisted, textDirection, result);
            }
        );
    }

    public void ShowResistReady(
        Node? objectToShow,
        string effectResisted,
        TextDirection textDirection,
        ResultBase result
    ) => Refuse(objectToShow, "Resisted", "Resisted", effectResisted, textDirection, result);

    public void ShowInhibitionReady(
        Node? objectToShow,
        string effectResisted,
        TextDirection textDirection,
        ResultBase result
    ) => Refuse(objectToShow, "Blocked", "Biomap_Conflicted", effectResisted, textDirection, result);

    /// <summary>The capture display: a streak to the system bar's damage figure, and the damage that is now added.</summary>
    public void ShowSystemLeech(
        bool isUserTurn,
        ResultBase? result,
        Disease disease,
        SquadMember? member,
        float timeForTrail
    )
    {
        var figure = Stage.GetSystemDamage(disease.TargetSystem, isUserTurn);
        float damage =
            Stage
                .Stage.StageTurnManager.GetSystemTurn(disease.TargetSystem)
                ?.GetDamageForDisease(disease, SideOf(isUserTurn))
                .Total
            ?? 0;
        ShowTrail(member, AbilityZone.SystemDamage, figure);
        Later(
            timeForTrail,
            () =>
            {
                if (figure.IsAlive())
                    Texts.ShowInfoText(figure.Position + new Vector3(0, 0.05f, 0), Say("UserDamage", damage), 1, 1.5f);
                Stage.ManualUpdate();
            }
        );
    }

    /// <summary>The activation display: the disease strikes its body system at once.</summary>
    /// <returns>How long the strike is shown.</returns>
    public float ShowSystemHitEffect(bool isUserTurn, ResultBase? result, Disease disease)
    {
        var node = Stage.GetDiseaseNode(disease);
        float seconds = ShowTrail(Stage.CurrentSquadMember, AbilityZone.Biomap, node);
        float hitLength = HitLength(isUserTurn, 0, isCompleteSystemAnimation: false);
        Later(
            seconds + 0.5f,
            () =>
            {
                Texts.ShowInfoTextOnDisease(node, Say("Activate"), 1);
                Stage.RaiseDiseaseActivate();
                StrikeAlone(isUserTurn, disease, hitLength, liftBar: false);
            }
        );
        return hitLength;
    }

    /// <summary>One disease striking its body system out of turn, as the system-turn animation shows a strike.</summary>
    protected void StrikeAlone(bool isUserTurn, Disease disease, float hitLength, bool liftBar)
    {
        if (SystemTurns is not { } turns)
            return;

        turns.WaitTime = 0.5f;
        turns.SetSystemIconOver(disease.TargetSystem, liftBar);
        turns.AnimateSystemTurn(isUserTurn, [disease], disease.TargetSystem, null);
        Later(hitLength, () => turns.SystemTurnFinish(disease.TargetSystem));
    }

    private void Refuse(
        Node? objectToShow,
        string key,
        string sound,
        string effectResisted,
        TextDirection textDirection,
        ResultBase result
    )
    {
        // The note names what was resisted on a line of its own, so that it stays over the column of cards rather
        // than reach over the map; a note that names nothing keeps one line.
        if (objectToShow.IsAlive())
            Texts.ShowInfoTextOnDoctors(
                objectToShow.Position,
                textDirection,
                Say(key, effectResisted == "" ? "" : Say(effectResisted)).TrimEnd()
            );
        Sound(sound);
        Land(result);
    }
}
