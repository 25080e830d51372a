/*
 * Fills one row of the objectives list from a DailyObjectiveData and the player's state for its
 * type, both of which ObjectiveScreen reads back from the selected row when its button is clicked.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A daily objective: what to do, how far along the player is, and a tick once it is done.</summary>
public sealed class ObjectiveListItem : GenericListItem
{
    public required Label TitleText { get; init; }

    public required Label MessageText { get; init; }

    public required Label CountText { get; init; }

    public required Node ImageCompleted { get; init; }

    public required Image SelectedFrame { get; init; }

    public DailyObjectiveData? DailyObjectiveData { get; private set; }

    public ObjectiveStateItem? ObjectiveStateItem { get; private set; }

    public void UpdateInfo(DailyObjectiveData objective)
    {
        DailyObjectiveData = objective;
        TitleText.Text = Ui.Text($"Homescreen.DailyObjectives.{objective.ObjectiveId}.Title");
        MessageText.Text = Ui.Text($"Homescreen.DailyObjectives.{objective.ObjectiveId}.Desc");
        ObjectiveStateItem = GameData.Current.MetaDataState.ObjectiveState.GetObjectiveDataItem(
            objective.ObjectiveType
        );
        // A claimed row hides itself and leaves its tick and count as they were; the objective and
        // its state are already stored by then.
        if (ObjectiveStateItem.Claimed)
        {
            Node.SetActive(false);
            return;
        }
        int required = objective.GetCountRequired();
        // At 3 of 5 the row reads 3/5; at 5 or more the tick takes the count's place.
        bool done = ObjectiveStateItem.Count >= required;
        ImageCompleted.SetActive(done);
        CountText.Node.SetActive(!done);
        if (!done)
            CountText.Text = string.Create(CultureInfo.CurrentCulture, $"{ObjectiveStateItem.Count}/{required}");
    }
}
