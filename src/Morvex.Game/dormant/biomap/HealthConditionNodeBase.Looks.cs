/*
 * Turns a node's state into what the player sees: ring, disc, ball, glass, icon and shield.
 * SetState is the way in: it drops repeats, stores the state, picks a shield, then runs a switch
 * that applies the look and may replace that shield. The looks end in small helpers that tween
 * when the speed is positive and set values at once otherwise, skipping a graphic or material that
 * is absent. The stage mode matters too: a held condition gets the purchased look in a killing
 * match, but the locked look under a shield in a curing one.
 */
namespace zudeviduduvoze.morvex.stage.ui;

// The looks of each state, and the shields. Every colour can be replaced in the scene.
public abstract partial class HealthConditionNodeBase
{
    private const int FlashOvershoot = 9;

    public Color HealthConditionBorderNodePurchasedColor { get; init; } = new(1, 0.9f, 0.3f);
    public Color HealthConditionNodePurchasedColor { get; init; } = new(0, 0, 0);
    public Color HealthConditionNodePurchasedGlowColor { get; init; } = new(0, 0, 0);
    /// <summary>
    /// With no initialiser this and the albedo below start at 0, so of the three strengths given to
    /// the ball only the emission is above zero by default.
    /// </summary>
    public float HealthConditionNodePurchasedGlowPower { get; init; }
    public float HealthConditionNodePurchasedAlbedo { get; init; }
    public float HealthConditionNodePurchasedEmission { get; init; } = 1.5f;
    public Color HealthConditionNodeIconPurchasedColor { get; init; } = new(0, 0, 0);

    public Color HealthConditionBorderNodeAvailableColor { get; init; } = new(0, 1, 0.95f);
    public Color HealthConditionNodeAvailableColor { get; init; } = new(0, 0, 0);
    public Color HealthConditionNodeAvailableGlowColor { get; init; } = new(0.35f, 0, 0);
    public float HealthConditionNodeAvailableGlowPower { get; init; } = 5.75f;
    public float HealthConditionNodeAvailableAlbedo { get; init; }
    public float HealthConditionNodeAvailableEmission { get; init; } = 1.5f;
    public Color HealthConditionNodeIconAvailableColor { get; init; } = new(0.94f, 0.56f, 0.56f);

    /// <summary>
    /// The alpha of 0 keeps the border mesh's main colour see-through even on a visible node,
    /// because Shown can only lower alpha to 0 and never raises it.
    /// </summary>
    public Color HealthConditionBorderNodeAvailableWithPrerequisitesColor { get; init; } = new(0, 0, 0, 0);
    public Color HealthConditionNodeAvailableWithPrerequisitesColor { get; init; } = new(1, 1, 1);
    public Color HealthConditionNodeAvailableWithPrerequisitesGlowColor { get; init; } = new(1, 1, 1);
    public float HealthConditionNodeAvailableWithPrerequisitesGlowPower { get; init; } = 2.5f;
    public float HealthConditionNodeAvailableWithPrerequisitesAlbedo { get; init; } = 0.023f;
    public float HealthConditionNodeAvailableWithPrerequisitesEmission { get; init; } = 1.222f;
    public Color HealthConditionNodeIconAvailableWithPrerequisitesColor { get; init; } = new(0.125f, 0.125f, 0.125f);

    /// <summary>
    /// The locked set also serves the blocked states and, in a curing match, held conditions and
    /// those available with prerequisites, so a change here shows in all of them.
    /// </summary>
    public Color HealthConditionBorderNodeLockedColor { get; init; } = new(0.2f, 0.2f, 0.2f);
    public Color HealthConditionNodeLockedColor { get; init; } = new(0.3f, 0.3f, 0.3f);
    public Color HealthConditionNodeLockedGlowColor { get; init; } = new(0, 0, 0);
    public float HealthConditionNodeLockedGlowPower { get; init; } = 2.5f;
    public float HealthConditionNodeLockedAlbedo { get; init; } = 0.023f;
    public float HealthConditionNodeLockedEmission { get; init; } = 1.222f;
    public Color HealthConditionNodeIconLockColor { get; init; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>
    /// Ring and disc colours for both InTreatment and Cured. InTreatment has no ball values, so the
    /// ball keeps the look it had before.
    /// </summary>
    public Color HealthConditionBorderInTreatmentColor { get; init; } = new(0, 0, 0, 0);
    public Color HealthConditionNodeInTreatmentColor { get; init; } = new(0, 0, 0);

    public Color HealthConditionNodeCuredColor { get; init; } = new(0, 0, 0);
    public Color HealthConditionNodeCuredGlowColor { get; init; } = new(0, 0, 0);
    public float HealthConditionNodeCuredGlowPower { get; init; }
    public float HealthConditionNodeCuredAlbedo { get; init; }
    public float HealthConditionNodeCuredEmission { get; init; } = 1.5f;

    /// <summary>
    /// A conflict recolours only ring, disc and icon; ball and border mesh stay as the previous
    /// look left them.
    /// </summary>
    public Color HealthConditionNodeConflictedBorderColor { get; init; } = new(1, 0, 0);
    public Color HealthConditionNodeConflictedColor { get; init; } = new(1, 0, 1);

    /// <summary>
    /// Written to the glass when the purchased look is applied, so setting it does not by itself
    /// change what is drawn.
    /// </summary>
    public float healthConditionNodeGlassBallRainbowIntensity { get; set; } = 1;
    public float healthConditionNodeGlassBallRainbowAvailableWithPrerequisitesIntensity { get; set; } = 1;

    /// <summary>
    /// SetPurchasedLook passes this to the ball's tweens. It has no effect at a speed of 0 or less,
    /// since values are then set without a tween.
    /// </summary>
    private static Ease Flashing => Ease.Flash(FlashOvershoot);

    /// <summary>
    /// Undefined without a manager or a stage. SetState then treats no call as a repeat, and
    /// AvailableWithPrerequisites changes the icon and shield but applies no look.
    /// </summary>
    private StageMode Mode => StageManager?.Stage?.StageMode ?? StageMode.Undefined;

    /// <summary>
    /// Shows a state. An unchanged record is left alone unless forced, or unless only its shield changed; a forced call
    /// that changes nothing shows the held look without its flash.
    /// </summary>
    public virtual void SetState(HealthConditionNodeState nodeState, float speed, bool force)
    {
        // A node without a type also leaves the held state untouched, not just the look.
        if (HealthConditionType == HealthConditionType.None)
            return;

        var flash = true;
        // LastShowSelected is read from the incoming record, the other values are compared with
        // the held one. Money counts only in a killing match: if EnoughMoney turns from false to
        // true there, the node is redrawn, while in a curing match the same call is a repeat.
        if (
            nodeState.ShowSelected == nodeState.LastShowSelected
            && currentNodeState is { } current
            && current.State == nodeState.State
            && current.NegativeFound == nodeState.NegativeFound
            && current.ExclusivePath == nodeState.ExclusivePath
            && (Mode == StageMode.Cure || Mode == StageMode.Kill && current.EnoughMoney == nodeState.EnoughMoney)
        )
        {
            // If Shielded goes from false to true, unchanged is false, so the node is redrawn with
            // its flash even without force. If it stays the same, an unforced call ends here and a
            // forced one redraws with flash set to false.
            var unchanged = current.Shielded == nodeState.Shielded;
            if (unchanged && !force)
                return;
            flash = !unchanged;
        }

        currentNodeState = nodeState;
        // A selected node is drawn as held whatever its real state: a Locked one with ShowSelected
        // takes the Purchased case, while the stored record still says Locked.
        var state = nodeState.ShowSelected ? AvailabilityState.Purchased : nodeState.State;
        // Remembered on the record itself, so a later call with the same record can tell that its
        // selection was switched, even though State is equal.
        nodeState.LastShowSelected = nodeState.ShowSelected;

        // The first match wins: exclusive path, then shielded, then blocked by the player,
        // otherwise the shield goes off. This must come before the switch, whose cases may put
        // their own shield on top of the choice.
        if (nodeState.ExclusivePath)
            ShowExclusivePathShield();
        else if (nodeState.Shielded)
            ShowBlockedShield();
        else if (state == AvailabilityState.BlockedByPlayer)
        {
            ShowBlockedShield();
            SetLockedLook(speed);
        }
        else
            Shield?.SwitchOff();

        switch (state)
        {
            case AvailabilityState.Purchased:
                // While only selected, the node keeps its present icon, so a locked node shown as
                // held still has the lock sprite.
                if (!nodeState.ShowSelected)
                    RestoreIcon();
                SetDifferential(RepeatValue(HealthCondition), speed);
                // In a curing match the held condition cannot be picked, so the exclusive shield
                // replaces whatever was chosen above, and flash plays no part.
                if (Mode == StageMode.Cure)
                {
                    ShowExclusivePathShield();
                    SetLockedLook(speed);
                }
                else
                    SetPurchasedLook(speed, flash);
                break;
            case AvailabilityState.Available:
                RestoreIcon();
                // Without a condition only the icon is restored and tinted; ring, border, ball and
                // glass stay as they were.
                if (HealthCondition is not null)
                    SetAvailableLook(speed);
                Tint(IconSpriteRenderer, HealthConditionNodeIconAvailableColor, speed);
                break;
            case AvailabilityState.AvailableWithPrerequisites:
                RestoreIcon();
                if (Mode == StageMode.Kill)
                    SetAvailableWithPrerequisitesLook(speed);
                else if (Mode == StageMode.Cure)
                    SetLockedLook(speed);
                break;
            // The shield of a blocked state replaces the one chosen above. With ExclusivePath set
            // and a state of BlockedByPlayer, the exclusive shield is set first and the blocked
            // one then takes its place, provided its material exists.
            case AvailabilityState.Locked or AvailabilityState.BlockedByTreatment or AvailabilityState.BlockedByPlayer:
                if (state == AvailabilityState.BlockedByTreatment)
                    ShowTreatmentShield();
                else if (state == AvailabilityState.BlockedByPlayer)
                    ShowBlockedShield();
                SetIcon(lockIcon);
                SetLockedLook(speed);
                break;
            case AvailabilityState.InTreatment:
                if (diagnosisNegativeAlphaValue >= 1)
                    RemoveReveal();
                SetRingAndDisc(HealthConditionBorderInTreatmentColor, HealthConditionNodeInTreatmentColor, speed);
                Tint(IconSpriteRenderer, HealthConditionNodeIconPurchasedColor, speed);
                // The IsPlaying test lets a redraw during treatment leave running particles alone
                // instead of starting them again.
                if (TreatmentParticle is { IsPlaying: false } particles)
                {
                    particles.Node.SetActive(true);
                    particles.Play();
                }
                break;
            case AvailabilityState.Cured:
                ShowTreatmentShield();
                SetRingAndDisc(HealthConditionBorderInTreatmentColor, HealthConditionNodeInTreatmentColor, speed);
                SetBall(
                    HealthConditionNodeCuredColor,
                    HealthConditionNodeCuredGlowColor,
                    HealthConditionNodeCuredGlowPower,
                    HealthConditionNodeCuredAlbedo,
                    HealthConditionNodeCuredEmission,
                    speed
                );
                Tint(IconSpriteRenderer, HealthConditionNodeIconPurchasedColor, speed);
                if (TreatmentParticle is { } treatment)
                {
                    treatment.Stop();
                    treatment.Node.SetActive(false);
                }
                break;
            case AvailabilityState.Conflicted:
                // Looks up the stage's own condition of the same name, to compare its strike with
                // this node's.
                var same = HealthCondition is null
                    ? null
                    : StageManager?.Stage?.HealthConditionDictionary.GetConditionByName(HealthCondition.Name);
                // With a strike of 5 here and 3 on the stage's condition, 2 is passed on. A
                // missing condition counts as 0, so the full 5 would be passed.
                SetDifferential(RepeatValue(HealthCondition) - RepeatValue(same), speed);
                SetRingAndDisc(HealthConditionNodeConflictedBorderColor, HealthConditionNodeConflictedColor, speed);
                Tint(IconSpriteRenderer, HealthConditionNodeIconPurchasedColor, speed);
                break;
        }
    }

    /// <summary>The look of a node that cannot be picked.</summary>
    public void SetLockedLook(float speed)
    {
        SetRingAndDisc(HealthConditionBorderNodeLockedColor, HealthConditionNodeLockedColor, speed);
        SetBorderMesh(HealthConditionBorderNodeLockedColor, speed);
        SetBall(
            HealthConditionNodeLockedColor,
            HealthConditionNodeLockedGlowColor,
            HealthConditionNodeLockedGlowPower,
            HealthConditionNodeLockedAlbedo,
            HealthConditionNodeLockedEmission,
            speed
        );
        // Takes the ramp off at once, whatever the speed; the purchased and available looks put
        // one back.
        HealthConditionGlassBallMaterial?.SetRamp("_RainbowTex", null);
        Tint(IconSpriteRenderer, HealthConditionNodeIconLockColor, speed);
    }

    private void SetPurchasedLook(float speed, bool flash)
    {
        SetRingAndDisc(HealthConditionBorderNodePurchasedColor, HealthConditionNodePurchasedColor, speed);
        SetBorderMesh(HealthConditionBorderNodePurchasedColor, speed);
        SetBall(
            HealthConditionNodePurchasedColor,
            HealthConditionNodePurchasedGlowColor,
            HealthConditionNodePurchasedGlowPower,
            HealthConditionNodePurchasedAlbedo,
            HealthConditionNodePurchasedEmission,
            speed,
            flash ? Flashing : null
        );
        if (HealthConditionGlassBallMaterial is { } glass)
        {
            glass.SetRamp("_RainbowTex", ownRainbowTexture);
            glass.SetFloat("_RainbowInten", healthConditionNodeGlassBallRainbowIntensity);
        }
        Tint(IconSpriteRenderer, HealthConditionNodeIconPurchasedColor, speed);
    }

    private void SetAvailableLook(float speed)
    {
        SetRingAndDisc(HealthConditionBorderNodeAvailableColor, HealthConditionNodeAvailableColor, speed);
        SetBorderMesh(HealthConditionBorderNodeAvailableColor, speed);
        SetBall(
            HealthConditionNodeAvailableColor,
            HealthConditionNodeAvailableGlowColor,
            HealthConditionNodeAvailableGlowPower,
            HealthConditionNodeAvailableAlbedo,
            HealthConditionNodeAvailableEmission,
            speed
        );
        // Falls back to the node's own ramp when no special one is set for the available look.
        HealthConditionGlassBallMaterial?.SetRamp(
            "_RainbowTex",
            HealthConditionNodeGlassBallRainbowAvailableTexture ?? ownRainbowTexture
        );
    }

    private void SetAvailableWithPrerequisitesLook(float speed)
    {
        SetBorderMesh(HealthConditionBorderNodeAvailableWithPrerequisitesColor, speed);
        SetBall(
            HealthConditionNodeAvailableWithPrerequisitesColor,
            HealthConditionNodeAvailableWithPrerequisitesGlowColor,
            HealthConditionNodeAvailableWithPrerequisitesGlowPower,
            HealthConditionNodeAvailableWithPrerequisitesAlbedo,
            HealthConditionNodeAvailableWithPrerequisitesEmission,
            speed
        );
        if (HealthConditionGlassBallMaterial is { } glass)
        {
            glass.SetRamp("_RainbowTex", null);
            glass.SetFloat("_RainbowInten", healthConditionNodeGlassBallRainbowAvailableWithPrerequisitesIntensity);
        }
        Tint(IconSpriteRenderer, HealthConditionNodeIconAvailableWithPrerequisitesColor, speed);
    }

    private void SetRingAndDisc(Color ring, Color disc, float speed)
    {
        Tint(CircleBorder, ring, speed);
        Tint(CircleBack, disc, speed);
    }

    private void SetBorderMesh(Color color, float speed)
    {
        if (HealthConditionBorderSceneObjectMaterial is not { } border)
            return;
        // Only the main colour goes through Shown, so hiding the node clears its alpha while the
        // emission colour is passed unchanged.
        TweenColor(border, "_Color", Shown(color), speed, null);
        TweenColor(border, "_EmissionColor", color, speed, null);
    }

    private void SetBall(
        Color main,
        Color glow,
        float glowPower,
        float albedo,
        float emission,
        float speed,
        Ease? ease = null
    )
    {
        if (HealthConditionNodeSceneObjectMaterial is not { } ball)
            return;
        // As with the border, only this colour follows the node's visibility; the glow colour and
        // the three strengths are written as given.
        TweenColor(ball, "_MainColor", Shown(main), speed, ease);
        TweenColor(ball, "_GlowColor", glow, speed, ease);
        TweenFloat(ball, "_GlowPower", glowPower, speed, ease);
        TweenFloat(ball, "_Albedo", albedo, speed, ease);
        TweenFloat(ball, "_Emission", emission, speed, ease);
    }

    private void RestoreIcon() => SetIcon(defaultIcon);

    private void SetIcon(Sprite? sprite)
    {
        // An equal sprite ends the call early, so the icon is resized only when the sprite really
        // changes.
        if (IconSpriteRenderer is not { } icon || icon.Sprite == sprite)
            return;
        icon.Sprite = sprite;
        SetIconSize();
    }

    /// <summary>The condition's strike on its own body system at each of its turns; 0 for none.</summary>
    private static float RepeatValue(HealthConditionBase? condition) =>
        condition?.Data.AnatomyPoints is not { } points
            ? 0
            : condition.TargetSystem switch
            {
                SystemName.Circulatory => points.RepeatCirculatory,
                SystemName.Respiratory => points.RepeatRespiratory,
                SystemName.Renal => points.RepeatRenal,
                SystemName.Nervous => points.RepeatNervous,
                SystemName.Digestive => points.RepeatDigestive,
                SystemName.Muscular => points.RepeatMuscular,
                SystemName.Skeletal => points.RepeatSkeletal,
                SystemName.Immune => points.RepeatImmune,
                _ => 0,
            };

    /// <summary>A colour as the node shows it: see-through while the node is hidden.</summary>
    private Color Shown(Color color) => visible ? color : color.WithAlpha(0);

    private void Tint(Graphic? graphic, Color color, float speed)
    {
        if (graphic is null)
            return;
        color = Shown(color);
        if (speed > 0)
            graphic.TweenColor(color, speed);
        else
        {
            // A tween still running would go on writing its own colour over the one set here, so
            // it is stopped first.
            graphic.KillTweens();
            graphic.Color = color;
        }
    }

    private static void TweenColor(Material material, string property, Color end, float speed, Ease? ease)
    {
        if (speed > 0)
            material.TweenColor(property, end, speed).SetEase(ease ?? Ease.Default);
        else
            material.SetColor(property, end);
    }

    private static void TweenFloat(Material material, string property, float end, float speed, Ease? ease)
    {
        if (speed > 0)
            material.TweenFloat(property, end, speed).SetEase(ease ?? Ease.Default);
        else
            material.SetFloat(property, end);
    }

    // Shields.

    private void ShowExclusivePathShield() =>
        ShowShield(PathExclusiveToPlayerShieldMaterial, ShieldType.ExclusiveToPlayer, exclusiveBrightness);

    private void ShowBlockedShield() =>
        ShowShield(BlockedByShieldMaterial, ShieldType.BlockedByShield, blockedBrightness);

    private void ShowTreatmentShield() =>
        ShowShield(ShieldBlockedByTreatmentMaterial, ShieldType.BlockedByTreatment, treatmentBrightness);

    private void ShowShield(Material? material, ShieldType kind, float brightness)
    {
        // SwitchOff does not clear the kind, so IsOn is tested as well; otherwise a shield
        // switched off could not come back with the same kind. Without a material the call changes
        // nothing, and a shield already on stays as it is.
        if (material is null || Shield is not { } shield || shield.IsOn && CurrentShieldType == kind)
            return;

        CurrentShieldType = kind;
        brightnessForShield = brightness;
        shield.Material = material;
        // Read back after the assignment, so the held reference is the material the field's
        // renderer reports.
        HealthConditionForceFieldMaterial = shield.Material;
        shield.SwitchOn();
    }
}
