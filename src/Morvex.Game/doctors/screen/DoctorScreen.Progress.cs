/*
 * Fills in rank, level, gear and power on the doctor's screen. ShowRankCost covers the shards,
 * gold and button towards recruiting or the next star rank, and turns to ShowTopRank when nothing
 * is left to buy. ShowOwned and ShowLocked are alternatives that set the same nodes, so a node
 * switched in one needs its counterpart in the other. After gear is put on, ShowOwned first shows
 * the old power from Animate_DoctorLastPower; AnimatePower then counts up to the new one, punches
 * the slot and floats the gains.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.doctors;

// What the doctor has and what the next step costs.
public sealed partial class DoctorScreen
{
    /// <summary>The cost of the next star rank or, for a locked doctor, of recruiting; null past the top rank.</summary>
    private ConsumableCost? nextRankCost;

    private void ShowRankCost(Doctor doctor)
    {
        nextRankCost =
            doctor.CurrentLevel > 0 ? doctor.NextStarRank?.GetVirtualCost(doctor.DoctorData) : doctor.UnlockCost;
        // The cost must list shards first and gold second. A missing cost, or one with fewer than
        // two items, is shown as the top rank.
        if (nextRankCost?.ConsumableCostItems is not [var shards, var gold, ..])
        {
            ShowTopRank(doctor);
            return;
        }

        // 45 of 60 shards give 75. The figure is not capped, and a cost of zero shards gives 0
        // rather than a division by zero.
        doctorPercentUnlockNextRank =
            shards.Ammount > 0 ? Player.Consumables.GetConsumableAmount(shards.Consumable) * 100f / shards.Ammount : 0;
        RankUpAndFindButton.SetResource(
            GameManager.Instance.GetConsumableImage(gold.Consumable),
            MorvexUtils.FormatNumber(gold.Ammount)
        );
        DoctorShardImage.Sprite = GameManager.Instance.GetShardImage(shards.Consumable.Name);
        DoctorNextRankProgressBar.SetValue(doctorPercentUnlockNextRank, BarSpeed);
        DoctorNextRankConsumable.Text = MorvexUtils.GetCostItemString(shards);
        // ShowTopRank hides the button, so it has to be switched on again for a doctor with ranks
        // left.
        RankUpAndFindButton.Node.SetActive(true);

        if (doctorPercentUnlockNextRank >= 100)
        {
            var key = doctor.Locked ? "Homescreen.Meta.Recruit" : "Homescreen.Meta.RankUp";
            RankUpAndFindButton.Text = Ui.Text(key).ToUpperInvariant();
            RankUpAndFindButton.ButtonComponent.StandsFor = key;
            RankUpAndFindButton.SetEnableResource(true);
            // Short of gold, the button still works: it says what is missing and leads to more.
            RankUpAndFindButton.SetEnable(true);
        }
        else
        {
            RankUpAndFindButton.SetEnable(true);
            RankUpAndFindButton.Text = Ui.Text("Homescreen.Meta.Find").ToUpperInvariant();
            RankUpAndFindButton.ButtonComponent.StandsFor = "Homescreen.Meta.Find";
            RankUpAndFindButton.SetEnableResource(false);
        }
    }

    // Past the top rank there is nothing left to buy: the bar shows full, and no button offers more.
    private void ShowTopRank(Doctor doctor)
    {
        doctorPercentUnlockNextRank = 100;
        DoctorShardImage.Sprite = GameManager.Instance.GetShardImage(ConsumableNames.ShardOf(doctor.DoctorId));
        DoctorNextRankProgressBar.SetValue(100, BarSpeed);
        DoctorNextRankConsumable.Text = Ui.Text("Homescreen.Meta.Max");
        RankUpAndFindButton.Node.SetActive(false);
    }

    private void ShowOwned(Doctor doctor)
    {
        GearPanel.SetActive(true);
        DoctorCurrentLevel.Node.SetActive(true);
        Stars.NumOfStarsOn = doctor.StarRank;
        TrainButton.Node.SetActive(true);
        DoctorLevelTitle.Node.SetActive(true);
        ExperiencePanel.SetActive(true);

        // -1 means that no count is pending. Otherwise the old power, say 900, stands for a tenth
        // of a second until AnimatePower counts on from it.
        if (UserStageOptions.Animate_DoctorLastPower != -1)
        {
            DoctorPower.Text = Utils.FormatNumber(UserStageOptions.Animate_DoctorLastPower);
            Tweens.DelayedCall(0.1f, AnimatePower, unscaled: true).SetTarget(this);
        }
        else
            DoctorPower.Text = Utils.FormatNumber(doctor.PassiveAttributes.GetPower());

        var levels = doctor.DoctorData.LevelsData;
        // Rows are indexed from 0, so the row at the current level is the next level's. With 60
        // rows, level 59 reads the last one and level 60 shows the maximum.
        if (doctor.CurrentLevel < levels.Count)
        {
            var needed =
                levels[doctor.CurrentLevel]
                    .Cost?.ConsumableCostItems.FirstOrDefault(item => item.Consumable == MetaManager.Current.XP)
                    ?.Ammount
                ?? 0;
            DoctorNextLevelXp.Text = string.Create(CultureInfo.CurrentCulture, $"{doctor.CurrentXp}/{needed}");
            // 150 of 600 XP fills the bar to 25. A level without an XP cost needs 0, and the bar
            // then stays empty instead of dividing by zero.
            DoctorNextLevelProgressBar.SetValue(needed > 0 ? doctor.CurrentXp * 100f / needed : 0, BarSpeed);
            TrainButtonAvailable.SetActive(MorvexUtils.IsDoctorTrainAvailable(doctor));
        }
        else
        {
            DoctorNextLevelXp.Text = Ui.Text("Homescreen.Meta.Max");
            DoctorNextLevelProgressBar.SetValue(100, BarSpeed);
            TrainButtonAvailable.SetActive(false);
        }

        CurrentGearTier.Node.SetActive(true);
        CurrentGearTier.Text = Ui.Text("Homescreen.Meta.TierLevel", doctor.GearTier);
        // Past the last tier no slot row exists, and there is no tier to upgrade to.
        UpgradeTier.Node.SetActive(doctor.CanUpgradeGearTier && HasTier(doctor, doctor.GearTier + 1));
        DoctorGearSlots.ShowTier(AllGearSlot, doctor);
    }

    private void ShowLocked(Doctor doctor)
    {
        UpgradeTier.Node.SetActive(false);
        TrainButton.Node.SetActive(false);
        TrainButtonAvailable.SetActive(false);
        DoctorLevelTitle.Node.SetActive(false);
        ExperiencePanel.SetActive(false);
        CurrentGearTier.Node.SetActive(false);
        GearPanel.SetActive(false);
        DoctorCurrentLevel.Node.SetActive(false);
        Stars.NumOfStarsOn = doctor.NextStarRank?.StarRank ?? doctor.DoctorData.StartAtRank;
        // The power at level 1, where a recruited doctor starts; 0 if that level has no
        // attributes.
        DoctorPower.Text = Utils.FormatNumber(doctor.GetPassiveAttributesForLevel(1)?.GetPower() ?? 0);
    }

    private static bool HasTier(Doctor doctor, int tier) => doctor.GearSlotsData.Any(row => row.Tier == tier);

    /// <summary>After gear was put on: the power counts up from what it was, and the piece's bonuses float up.</summary>
    private void AnimatePower()
    {
        if (currentDoctor is null)
            return;
        Utils
            .AnimateNumberInText(
                DoctorPower,
                UserStageOptions.Animate_DoctorLastPower,
                currentDoctor.PassiveAttributes.GetPower(),
                2
            )
            .SetUnscaled();
        // Cleared only once the count has taken the old power as its start; from here ShowOwned
        // shows the power straight away again.
        UserStageOptions.Animate_DoctorLastPower = -1;
        SoundManager.Play("MedicalPanel_TreatmentCompleted");
        Punch(DoctorPower.Node, 1.3f);

        // ShowOwned gave the slots their gear through ShowTier before this delayed call, so the
        // new piece can be found among them.
        var equipped = AllGearSlot.FirstOrDefault(slot => slot.GearSlotData == UserStageOptions.CurrentGear);
        if (equipped is not null)
            Tweens.DelayedCall(0.1f, () => Punch(equipped.Node, 1.2f), unscaled: true).SetTarget(this);
        if (UserStageOptions.CurrentGear?.GearItem is { } gear)
            FloatGains(gear.PassiveAttributes);
    }

    private static void Punch(Node node, float scale)
    {
        // An earlier punch still running would pull at the same scale, so it stops first.
        node.KillTweens();
        node.Scaled(scale).TweenScale(1, 0.6f).SetEase(Ease.OutBack).SetUnscaled();
    }

    // The bonuses rise from the gear panel and fade, as the power counts.
    private void FloatGains(DoctorPassiveAttributes bonuses)
    {
        var lines = bonuses
            .Fields.Where(field => field.Value > 0)
            .Select(field => $"{Ui.Text($"Meta.DoctorAttributes.{field.DataMap}")} +{Utils.FormatNumber(field.Value)}");
        var text = string.Join("<br>", lines);
        if (text.Length == 0)
            return;

        var label = Ui.Heading(text, Align.Top, Look.Good);
        label.GlowColor = Look.GroundDeep;
        var gains = GearPanel.Add(
            new Node("Gains", Place.Bottom(440, 160).At(0, -240))
            {
                new CanvasGroup { Alpha = 0 }.As(out var group),
                label,
            }
        );
        // Keeps the floating text out of the gear panel's layout, so the slots do not shift.
        gains.Add(new LayoutElement { IgnoreLayout = true });
        group.TweenAlpha(1, 0.2f).SetUnscaled();
        gains.TweenAnchoredPosition(gains.AnchoredPosition + new Vector2(0, GainRise), GainTime).SetUnscaled();
        // With GainTime at 2 the fade out starts at 1.5 and ends at 2, together with the rise, and
        // then removes the node. The fade in is over at 0.2, so GainTime must stay above 0.7 to
        // keep the two apart.
        group.TweenAlpha(0, 0.5f).SetDelay(GainTime - 0.5f).SetUnscaled().OnComplete(gains.Destroy);
    }

    private const float GainRise = 50;
    private const float GainTime = 2;
}
