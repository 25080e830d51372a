/*
 * Fills one card for either a challenge or an event. Each update method sets the picture and
 * titles, then shows one of two panels: the countdown while it is open, or the notice of when it
 * opens. Both use UpdateTimerText for the countdown, whose end disables the navigation button.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A challenge's or an event's card: its picture, when it is open, and the way in.</summary>
public sealed class ChallengesEventListItem : GenericListItem
{
    public required Label TitleText { get; init; }

    public required Label SubTitleText { get; init; }

    public required Image BackImage { get; init; }

    public required ResourceButton NavigateButton { get; init; }

    public required Node TimerPanel { get; init; }

    public required Node AvailableOnPanel { get; init; }

    public required Label TimerText { get; init; }

    public required Label AvailableOnTitle { get; init; }

    public required Label AvailableOnText { get; init; }

    public Routine? UpdateTimer { get; private set; }

    public void UpdateChallengeInfo(ChallengeData challenge)
    {
        SetPicture(challenge.ChallengeId);
        (TitleText.Text, SubTitleText.Text) = (challenge.DisplayName, challenge.DisplaySubTitle);
        string label;
        // A time left means open now; without one the card shows the opening days, and its button,
        // labelled for rewards, still leads in.
        if (challenge.TimeLeft is { } left)
        {
            AvailableOnPanel.SetActive(false);
            TimerPanel.SetActive(true);
            UpdateTimerText(left);
            label = "Homescreen.Meta.Go";
        }
        else
        {
            AvailableOnPanel.SetActive(true);
            AvailableOnTitle.Text = Ui.Text("Homescreen.Challenge.OpenOn");
            AvailableOnText.Node.SetActive(true);
            AvailableOnText.Text = challenge.GetOnOpenString();
            TimerPanel.SetActive(false);
            label = "Homescreen.Meta.Rewards";
        }
        NavigateButton.Text = Ui.Text(label).ToUpper(CultureInfo.CurrentCulture);
    }

    public void UpdateOfflineEventInfo(EventData data)
    {
        SetPicture(data.EventId);
        (TitleText.Text, SubTitleText.Text) = (data.DisplayName, data.DisplaySubTitle);
        // The live state decides here, not the time left: a live event without one shows the timer
        // panel but starts no countdown.
        if (data.State is { IsLive: true })
        {
            AvailableOnPanel.SetActive(false);
            TimerPanel.SetActive(true);
            if (data.TimeLeft is { } left)
                UpdateTimerText(left);
            NavigateButton.Text = Ui.Text("Homescreen.Meta.Go").ToUpper(CultureInfo.CurrentCulture);
            return;
        }
        AvailableOnPanel.SetActive(true);
        TimerPanel.SetActive(false);
        if (data.State is { Completed: true })
        {
            AvailableOnTitle.Text = Ui.Text("Homescreen.Event.Completed").ToUpper(CultureInfo.CurrentCulture);
            // A completed event has no date to show, so the line is hidden; the other branch turns
            // it back on.
            AvailableOnText.Node.SetActive(false);
        }
        else
        {
            AvailableOnTitle.Text = Ui.Text("Homescreen.Challenge.OpenOn");
            AvailableOnText.Node.SetActive(true);
            // The culture's long date, without the time of day.
            AvailableOnText.Text = data.StartTime.ToString("D", CultureInfo.CurrentCulture);
        }
    }

    public void UpdateTimerText(TimeSpan timeLeft)
    {
        TimerText.Node.SetActive(true);
        // Zero or negative time starts no countdown and leaves the text and any running routine as
        // they are.
        if (timeLeft <= TimeSpan.Zero)
            return;
        // The earlier countdown is stopped first, or two would write to the same label and each
        // would call OnTimerCompleted.
        UpdateTimer?.Stop();
        UpdateTimer = StartRoutine(Countdown.Of(timeLeft, TimerText, OnTimerCompleted));
    }

    public void OnTimerCompleted() => NavigateButton.SetEnable(false);

    private void SetPicture(string id)
    {
        // When no image is found the card keeps the picture it has.
        if (GameManager.Instance.LoadImageFromPersistantOrResource($"Images/Events/{id}") is { } picture)
            BackImage.Sprite = picture;
    }
}
