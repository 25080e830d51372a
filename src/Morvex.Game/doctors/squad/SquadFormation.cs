namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// Stands a shown squad's places as tall as its room lets them: in one row where the room is wide, and where it is tall
/// for its width, as on a 4:3 screen, in two, the even places a step forward between the odd ones, left to right as
/// before. The places keep their size, so the figures in them stay fitted; the squad is scaled as a whole.
/// </summary>
public sealed class SquadFormation : Component
{
    private const float Gap = 12;

    /// <summary>The glow of a place's floor, under its bottom edge.</summary>
    private const float Floor = 40;

    /// <summary>How far the front row stands forward, in place heights.</summary>
    private const float Step = 0.2f;

    private Vector2 fittedTo;

    /// <summary>The node that is scaled and sized to the formation; it stands in the middle of this component's node.</summary>
    public required Node Squad { get; init; }

    /// <summary>The places, left to right, all of one size.</summary>
    public required IReadOnlyList<Node> Places { get; init; }

    /// <summary>
    /// The room kept free beside the squad on its left and right, in canvas units, for what its figures hold out past
    /// their places. The rows are chosen as if it were not kept.
    /// </summary>
    public (float Left, float Right) Margin { get; init; }

    /// <summary>Whether the places stand in two rows.</summary>
    public bool IsStaggered { get; private set; }

    protected override void OnLateFrame()
    {
        if (Node.Size == fittedTo || Node.Size.X <= 0 || Node.Size.Y <= 0 || Places.Count == 0)
            return;
        fittedTo = Node.Size;

        var place = Places[0].Place.SizeDelta;
        var count = Places.Count;
        var row = new Vector2(count * place.X + (count - 1) * Gap, place.Y + Floor);
        var pitch = (place.X + Gap) / 2;
        var rows = new Vector2((count - 1) * pitch + place.X, place.Y * (1 + Step) + Floor);
        var room = Node.Size;
        IsStaggered = count > 2 && Fit(rows) > Fit(row);
        room.X = Math.Max(1, room.X - Margin.Left - Margin.Right);

        var size = IsStaggered ? rows : row;
        Squad.Place = Place.Center(size.X, size.Y).At((Margin.Left - Margin.Right) / 2, 0);
        Squad.Scaled(Fit(size));
        for (int index = 0; index < count; index++)
        {
            bool back = IsStaggered && index % 2 == 0;
            var x = -size.X / 2 + place.X / 2 + index * (IsStaggered ? pitch : place.X + Gap);
            Places[index].Place = Place.Bottom(place.X, place.Y).At(x, Floor + (back ? Step * place.Y : 0));
        }
        // The front row is drawn over the row behind it.
        foreach (var index in Enumerable.Range(0, count).OrderBy(index => IsStaggered && index % 2 == 1))
            Places[index].SetAsLastSibling();

        float Fit(Vector2 needs) => Math.Min(room.X / needs.X, room.Y / needs.Y);
    }
}
