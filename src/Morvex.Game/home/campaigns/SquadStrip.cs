/*
 * Shows a squad as a row of slots, rebuilt from the template at each Show, with an empty state
 * when no slot results.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The doctors of a squad, side by side, as they will take the field.</summary>
public sealed class SquadStrip : Component
{
    private readonly List<Node> slots = [];

    public required Func<Node> SlotTemplate { get; init; }

    public required Node Container { get; init; }

    public required Node EmptyState { get; init; }

    public void Show(SquadState squad)
    {
        Clear();
        var state = GameData.Current.MetaDataState;
        foreach (var doctorId in squad.Doctors)
        {
            // An id that the player's state has no doctor for is skipped, so a squad of such ids
            // alone counts as empty.
            if (state.GetDoctor(doctorId) is not { } doctor)
                continue;
            var slot = Container.Add(SlotTemplate());
            // The template must hold nodes named Portrait and Name, with an Image and a Label.
            slot.Find("Portrait")!.Require<Image>().Sprite = GameManager.Instance.GetSpriteFromDoctors(doctor.DoctorId);
            slot.Find("Name")!.Require<Label>().Text = doctor.DisplayName;
            slot.SetActive(true);
            slots.Add(slot);
        }
        EmptyState.SetActive(slots.Count == 0);
    }

    public void Clear()
    {
        slots.ForEach(slot => slot.Destroy());
        // Emptied along with the nodes, since Show judges emptiness by this count.
        slots.Clear();
    }
}
