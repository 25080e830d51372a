/*
 * Shows one blitz event and keeps itself current through two callbacks. SetBlitz draws everything
 * from the event and the player's stored state; it may ask BlitzManager for a newer score, whose
 * arrival redraws the tile through OnScoreUpdated, and it starts a countdown whose end redraws it
 * again. CurrentBlitzData ties these late calls to the event on show, and Clear drops it along
 * with the timer.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A blitz event's tile: its picture, the milestone that the player's score works towards, and the time left.</summary>
public sealed class BlitzListItem : HorizontalListItem
{
    public required Label CurrentMilestoneText { get; init; }

    public required Label MilestonePoint { get; init; }

    public required Node CompletedText { get; init; }

    public required Node MilestonesPanel { get; init; }

    public required QLProgressBar MilestoneProgressBar { get; init; }

    public required Label TimeLeftText { get; init; }

    public required GameNotification GameNotification { get; init; }

    public Routine? UpdateTimer { get; private set; }

    public BlitzData? CurrentBlitzData { get; private set; }

    /// <summary>
    /// Pass refreshScore as false when redrawing after a score read; otherwise a score that is
    /// still -1 would be asked for again and again.
    /// </summary>
    public void SetBlitz(BlitzData blitz, bool refreshScore)
    {
        CurrentBlitzData = blitz;
        Title.Text = string.IsNullOrEmpty(blitz.DisplayName) ? blitz.EventId : blitz.DisplayName;
        LockIcon.Node.SetActive(false);
        if (GameManager.Instance.LoadImageFromPersistantOrResource($"Images/Events/{blitz.EventId}") is { } picture)
            MainImage.Sprite = picture;

        var state = BlitzManager.Instance.GetEventUserData(blitz);
        GameNotification.SetNotification(state is null ? 0 : blitz.GetClaimableMilestoneCount(state));

        var milestones = blitz.MilestoneData;
        // Without any state the first milestone is shown at score 0. An event without milestones
        // gives 0/0.
        var (number, target, score) =
            milestones.Count > 0 ? (milestones[0].Milestone, milestones[0].Threshold, 0) : (0, 0, 0);
        if (state is not null)
        {
            if (state.CurrentScore == -1 && refreshScore)
            {
                Log.Info("ASK FOR REFRESH");
                BlitzManager.Instance.RefreshScore(blitz, OnScoreUpdated);
            }
            // Past the last threshold the last milestone stays on show, reached.
            var milestone = blitz.GetBlitzMilestoneDataFromScore(state.DisplayScore()) ?? milestones.LastOrDefault();
            score = state.CurrentScore;
            if (milestone is not null)
            {
                number = milestone.Milestone;
                // Milestone numbers count from 1 and list positions from 0, so milestone 3 of 5
                // reads position 2. The clamp keeps a number outside the list on its first or last
                // entry.
                target = milestones[Math.Clamp(number - 1, 0, milestones.Count - 1)].Threshold;
            }
        }

        // A score of -1 is shown as 0.
        int shown = Math.Max(score, 0);
        CurrentMilestoneText.Text = Ui.Text("Homescreen.Blitz.CurrentMilestone", number);
        MilestonePoint.Text = $"{MorvexUtils.FormatNumber(shown, false)}/{MorvexUtils.FormatNumber(target, false)}";
        // The bar runs from 0 to 100: 150 of 200 gives 75, and 250 of 200 is capped at 100. A
        // target of 0 gives a full bar and avoids the division.
        MilestoneProgressBar.SetValue(target > 0 ? Math.Min(shown * 100f / target, 100) : 100, 0, force: true);

        // The earlier countdown must stop first, or two routines would write to the same label.
        UpdateTimer?.Stop();
        UpdateTimer = null;
        if (blitz.EventData?.TimeLeft is { } left && left > TimeSpan.Zero && Node.IsActiveInHierarchy)
        {
            UpdateTimer = StartRoutine(Countdown.Of(left, TimeLeftText, SetBlitz));
            MilestonesPanel.SetActive(true);
            CompletedText.SetActive(false);
        }
        else
        {
            MilestonesPanel.SetActive(false);
            CompletedText.SetActive(true);
        }
    }

    /// <summary>Shows the event again with its score refreshed: the end of the countdown.</summary>
    public void SetBlitz()
    {
        if (CurrentBlitzData is { } blitz)
            SetBlitz(blitz, true);
    }

    public void OnScoreUpdated(BlitzData obj)
    {
        Log.Info("got refresh!!");
        // The tile may have gone back to its list, or moved to another event, while the score was read.
        if (!IsDestroyed && CurrentBlitzData == obj)
            SetBlitz(obj, false);
    }

    /// <summary>
    /// Call this when the tile leaves its event. With the event set to null, a score that arrives
    /// later no longer matches and is ignored.
    /// </summary>
    public void Clear()
    {
        UpdateTimer?.Stop();
        UpdateTimer = null;
        CurrentBlitzData = null;
    }
}
