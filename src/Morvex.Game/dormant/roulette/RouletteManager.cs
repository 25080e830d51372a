/*
 * Ties a wheel's events to the panel's labels, figure, sounds and outcome message. OnCreate
 * subscribes, and from then on the wheel drives the panel: its start sets the figure bobbing, each
 * slice change refills the labels, and its finish stops the bobbing, settles the outcome and
 * schedules the message. The message's button then commits the conditions and destroys the panel.
 * The stage is looked up afresh at each use, and without one every slice counts as the empty
 * outcome.
 */
using System.Globalization;
using zudeviduduvoze.commonscripts.roulette;

namespace zudeviduduvoze.morvex;

/// <summary>
/// A match panel with a wheel of the stage's conditions and an empty outcome. While the wheel turns it names the slice at
/// the mark and bobs its figure; when the wheel stops it announces the outcome and gives the patient a condition that
/// the patient does not have yet.
/// </summary>
public sealed class RouletteManager : Component
{
    /// <summary>The slice that gives nothing.</summary>
    public const string NoneId = "Std.None";

    private const string Up = "up";
    private const string Down = "down";

    public required Roulette Roulette { get; init; }

    /// <summary>The shown message to close before the outcome is announced.</summary>
    public string? MessageId { get; init; }

    // The figure's two poses, each with its dimmed look.
    public required Image SexRouletteWomen { get; init; }

    public required Image SexRouletteWomenUp { get; init; }

    public required Image SexRouletteWomenOff { get; init; }

    public required Image SexRouletteWomenUpOff { get; init; }

    public Tween? SwitchWomenPositionTween { get; private set; }

    /// <summary>Raised when the outcome's message is dismissed, just before the panel goes.</summary>
    public event Action? OnRouletteFinish;

    private static Stage? Stage => StageManager.Instance?.Stage;

    public void RoulettePartChange()
    {
        if (Roulette.SelectedRoulettePart is not { } part)
            return;

        var (name, description, icon) = Outcome(part.Id);
        Roulette.PartName?.Text = name;
        Roulette.PartDescription?.Text = description;
        Roulette.PartIcon?.Sprite = icon;
    }

    /// <summary>
    /// Unsubscribes itself first, so a second start cannot run another chain of pose swaps beside
    /// the one that SwitchWomenPositionTween tracks.
    /// </summary>
    public void RouletteStart()
    {
        Roulette.OnRouletteStart -= RouletteStart;
        SoundManager.Play("SexRoulette_Sex");
        SwitchWomenPosition(Up);
    }

    /// <summary>
    /// Shows one pose and schedules the other for half a second later, so a single call keeps the
    /// figure bobbing until the pending tween is killed. Any value other than "up" counts as down.
    /// </summary>
    public void SwitchWomenPosition(string position)
    {
        var isUp = position == Up;
        // The lit image of one pose is paired with the dimmed image of the other, so exactly one
        // pair is enabled after each swap.
        SexRouletteWomenUp.Enabled = SexRouletteWomenOff.Enabled = isUp;
        SexRouletteWomen.Enabled = SexRouletteWomenUpOff.Enabled = !isUp;
        (isUp ? SexRouletteWomenUp : SexRouletteWomen).Node.SetAsLastSibling();
        // Holds the newest call, the one still pending in the chain; killing it therefore ends the
        // bobbing.
        SwitchWomenPositionTween = Tweens
            .DelayedCall(0.5f, () => SwitchWomenPosition(isUp ? Down : Up), unscaled: true)
            .SetTarget(this);
    }

    public void RouletteFinish()
    {
        SwitchWomenPositionTween?.Kill();
        // A wheel that stops with no slice selected gives the empty outcome.
        var id = Roulette.SelectedRoulettePart?.Id ?? NoneId;
        var message = new Message
        {
            AutoCloseOnButtonClick = true,
            // Only its button goes on, so that what the wheel gave is always committed.
            ShowClose = false,
            StyleName = MessageStyles.BorderlessPanelSimple,
            AllButtons = [Ui.Text("Stage.Roulette.Continue").ToUpperInvariant()],
        };
        // An id that the dictionary does not know ends up as a loss, just like NoneId, which skips
        // the lookup.
        var condition = id == NoneId ? null : Stage?.ConditionManager.HealthConditionDictionary.GetConditionByName(id);
        if (condition is null || Stage is not { } stage)
        {
            SoundManager.Play("Roulette_Lose");
            (message.Title, message.Description, message.Icon) = Outcome(NoneId);
        }
        else
        {
            SoundManager.Play("Roulette_Win");
            // Must be asked before AddCondition, or a condition just won would be reported as one
            // the patient already had.
            if (stage.ConditionManager.HasOrAwaitsCondition(condition))
            {
                message.Title = Ui.Text("Condition.Name.Std.AlreadyExist");
                message.Description = string.Format(
                    CultureInfo.CurrentCulture,
                    Ui.Text("Condition.Desc.Std.AlreadyExist"),
                    stage.VictimName,
                    condition.DisplayName
                );
            }
            else
            {
                // Added now but committed only in RouletteFinishClosePanel, once the message's
                // button is clicked.
                stage.ConditionManager.AddCondition(condition, showMessage: true, initCondition: true);
                message.Title = condition.DisplayName;
                message.Description = string.Format(
                    CultureInfo.CurrentCulture,
                    condition.ShortDescription,
                    stage.VictimName
                );
            }
            message.Icon = StageManager.GetHealthConditionIconByName(condition.Name);
        }
        message.OnButtonClicked += RouletteFinishClosePanel;
        // Leaves the result on view for 1.5 seconds of unscaled time before the message covers it.
        Tweens.DelayedCall(1.5f, () => RouletteFinishShowPanel(message), unscaled: true).SetTarget(this);
    }

    public void RouletteFinishShowPanel(Message message)
    {
        if (MessageId is not null)
            MessageManager.Instance.CloseMessage(MessageId);
        MessageManager.Instance.AddMessage(message);
    }

    public void RouletteFinishClosePanel(Message message, string buttonClicked)
    {
        message.ClearButtonListeners();
        // The order matters: subscribers to OnRouletteFinish run after the conditions are
        // committed and before the panel is destroyed.
        Stage?.ConditionManager.CommitConditions();
        OnRouletteFinish?.Invoke();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        Roulette.OnRouletteStart += RouletteStart;
        Roulette.OnRoulettePartChange += RoulettePartChange;
        Roulette.OnRouletteFinish += RouletteFinish;
        // The wheel selects its first slice in its first update, so this returns early if nothing
        // is selected yet, and the event subscribed above fills the labels then.
        RoulettePartChange();
        SexRouletteWomenUp.Enabled = false;
    }

    private static (string Name, string Description, Sprite? Icon) Outcome(string id)
    {
        var condition = id == NoneId ? null : Stage?.ConditionManager.HealthConditionDictionary.GetConditionByName(id);
        return condition is null
            ? (
                Ui.Text("Condition.Name.Std.None"),
                Ui.Text("Condition.Desc.Std.None"),
                StageManager.GetHealthConditionIconByName(NoneId)
            )
            : (condition.DisplayName, condition.Description, StageManager.GetHealthConditionIconByName(condition.Name));
    }
}
