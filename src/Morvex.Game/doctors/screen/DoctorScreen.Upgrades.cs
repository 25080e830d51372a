namespace zudeviduduvoze.morvex.doctors;

// The doctor's upgrades, each celebrated by the level-up panel, and the ways to the other doctor screens.
public sealed partial class DoctorScreen
{
    private const float SecondFillDelay = 0.1f;
    private const float ZoomScale = 1.15f;
    private static readonly Vector2 ZoomPosition = new(-330, -70);

    /// <summary>
    /// Opens the level-up panel over the screen. Call it before the change is applied: the panel reads the values
    /// before it now, and those after it a moment later.
    /// </summary>
    public void AnimateLevelOrTierUp(LevelUpType type, float zoomInSpeed)
    {
        if (currentDoctor is not { } doctor)
            return;

        var top = HomescreenManager.Instance?.TopNavCanvasGroup;
        if (top is not null)
            Fade(top, 0, zoomInSpeed, 0);
        if (type == LevelUpType.Unlock)
            MiddlePanelCanvasGroup.Alpha = 0;
        foreach (var panel in (CanvasGroup[])[MiddlePanelCanvasGroup, LeftPanelCanvasGroup, RightPanelCanvasGroup])
            Fade(panel, 0, zoomInSpeed, 0);

        DoctorPlaceholder.KillTweens();
        DoctorPlaceholder.TweenScale(ZoomScale, 2 * zoomInSpeed).SetUnscaled();
        DoctorPlaceholder
            .TweenAnchoredPosition(doctorPlaceHolderStartPos + ZoomPosition, 2 * zoomInSpeed)
            .SetUnscaled();
        DoctorPlaceholder.LocalEulerAngles = startDoctorRotation;
        DoctorRotateObject.AllowRotationOnDrag = false;

        Fade(LevelUpPanel.CanvasGroup, 1, zoomInSpeed, 0);
        LevelUpPanel.SetCurrentAttributes(doctor, type, false, 0.75f);
        Tweens
            .DelayedCall(
                SecondFillDelay,
                () => LevelUpPanel.SetCurrentAttributes(doctor, type, true, zoomInSpeed == 0 ? 0.75f : 0),
                unscaled: true
            )
            .SetTarget(this);
        SoundManager.Play("MedicalPanel_TreatmentCompleted");
    }

    /// <summary>Recruits the doctor, with the panel's celebration at the given speed.</summary>
    public void UnlockDoctor(float speed)
    {
        if (currentDoctor is not { } doctor)
            return;
        AnimateLevelOrTierUp(LevelUpType.Unlock, speed);
        var state = UpgradeManager.UnlockDoctor(Player, doctor.UnlockCost, doctor.DoctorId, system: false);
        doctor.LoadFromState(state);
        doctor.RefreshStats();
        doctor.RefreshAbilities();
        SetCurrentDoctor();
    }

    /// <summary>Closes the level-up panel and gives the screen back.</summary>
    public void LevelUpPanelContinued(float speed)
    {
        var top = HomescreenManager.Instance?.TopNavCanvasGroup;
        if (top is not null)
            Fade(top, 1, speed, speed * 0.5f);
        foreach (var panel in (CanvasGroup[])[MiddlePanelCanvasGroup, LeftPanelCanvasGroup, RightPanelCanvasGroup])
            Fade(panel, 1, speed, speed * 0.5f);

        DoctorPlaceholder.KillTweens();
        DoctorPlaceholder.TweenScale(1, 2 * speed).SetUnscaled();
        DoctorPlaceholder.TweenAnchoredPosition(doctorPlaceHolderStartPos, 2 * speed).SetUnscaled();
        DoctorRotateObject.AllowRotationOnDrag = true;
        Fade(LevelUpPanel.CanvasGroup, 0, speed, 0);
    }

    private void RankUpAndFindButtonClicked(GenericButton button)
    {
        if (currentDoctor is not { } doctor)
            return;

        if (doctorPercentUnlockNextRank < 100)
        {
            if (nextRankCost?.ConsumableCostItems.FirstOrDefault() is { } shards)
                FindScreen.Instance.SetFindItem(shards.Consumable, shards.Ammount);
            RequestScreen(ScreenName.Find);
            return;
        }
        // The top rank has no cost to pay, and a cost that is not covered is not paid in part.
        if (nextRankCost is not { } cost || !ShopScreen.Instance.CheckBalanceWithPrompt(cost.ConsumableCostItems))
            return;
        if (doctor.Locked)
        {
            UnlockDoctor(1);
            return;
        }

        AnimateLevelOrTierUp(LevelUpType.Rank, 1);
        UpgradeManager.UpgradeRank(Player, cost, doctor.DoctorId);
        doctor.RefreshStats();
        SetCurrentDoctor();
    }

    private void UpgardeTierClicked(GenericButton button)
    {
        if (currentDoctor is not { DoctorDataState: { } state } doctor || !doctor.CanUpgradeGearTier)
            return;

        AnimateLevelOrTierUp(LevelUpType.Tier, 1);
        UpgradeManager.UpgradeGearTier(Player, doctor.DoctorId);
        if (UpgradeManager.CheckForNewAbilities(state, doctor.DoctorData).Count > 0)
            doctor.RefreshAbilities();
        doctor.RefreshStats();
        SetCurrentDoctor();
    }

    private void TrainButtonClicked(GenericButton button) => RequestScreen(ScreenName.DoctorUpgradeLevel);

    private void GearClicked(DoctorGearSlot slot)
    {
        if (slot.GearSlotData is not { } gear)
            return;
        UserStageOptions.CurrentGear = gear;
        Log.Info($"tier = {gear.Tier} slot = {gear.Slot}");
        RequestScreen(ScreenName.Gear);
    }

    private void AbilityClicked(DoctorUpgradeScreenAbility entry)
    {
        Log.Info("ability clicked");
        UserStageOptions.CurrentDoctorAbility = entry.DoctorAbility;
        RequestScreen(ScreenName.Ability);
    }

    private void LevelUpPanelContinueClicked(GenericButton button)
    {
        if (SetBackDoctorAfterLevelUp)
            LevelUpPanelContinued(1);
    }

    /// <summary>Fades a group; it takes the pointer at once when it comes, and lets go at once when it goes.</summary>
    private static void Fade(CanvasGroup group, float alpha, float speed, float delay)
    {
        group.KillTweens();
        (group.Interactable, group.BlocksRaycasts) = (alpha > 0, alpha > 0);
        if (speed == 0 && delay == 0)
            group.Alpha = alpha;
        else
            group.TweenAlpha(alpha, speed).SetDelay(delay).SetUnscaled();
    }
}
