/*
 * Checks how a SortingObject takes over the children of a list that mixes labels and plain nodes.
 * The nodes move under the sorting node in a new order, while named placeholders hold their old
 * places in the list. Later changes to the list must reach the moved nodes through those
 * placeholders.
 */
namespace Morvex.Game.Tests;

public sealed class SortingObjectTests : EmptyWorldTest
{
    [Fact]
    public void Labels_come_first_by_descending_font_the_rest_in_reverse_and_each_keeps_to_its_placeholder()
    {
        var list = Driver.Show(
            new Node("List", Place.Center(800, 400))
            {
                new Node("Icon", Place.Left(100, 100)),
                new Node("Title", Place.Top(300, 60)) { new Label("Title", weight: FontWeight.Bold) },
                new Node("Note", Place.Bottom(300, 60)) { new Label("Note", weight: FontWeight.Medium) },
                new Node("Badge", Place.Right(100, 100).At(-20, 0)),
            }
        );
        // A snapshot is needed, because the list's children are replaced by placeholders once the
        // nodes move.
        var moved = list.Children.ToList();
        var spots = moved.Select(node => node.Position).ToList();
        var sorting = Driver
            .Show(new Node("Sorted") { new SortingObject { ObjectToMove = moved } })
            .Require<SortingObject>();

        Assert.Equal(["Note", "Title", "Badge", "Icon"], sorting.Node.Children.Select(child => child.Name));
        Assert.Equal(
            ["Icon_PlaceHolder", "Title_PlaceHolder", "Note_PlaceHolder", "Badge_PlaceHolder"],
            list.Children.Select(child => child.Name)
        );
        Assert.Equal(spots, moved.Select(node => node.Position));

        // Taking over the same objects again leaves one placeholder and one record for each.
        sorting.Ready();
        Assert.Equal(4, list.Children.Count);
        Assert.Equal(4, sorting.SortingObjectToMove.Count);

        list.LocalPosition += new Vector3(50, 30, 0);
        list.LocalScale = new Vector3(2);
        Driver.Step();
        // Both sequences keep the list's first order (Icon, Title, Note, Badge), so pairing by
        // index matches each node with its own placeholder.
        foreach (var (node, placeholder) in moved.Zip(list.Children))
        {
            Assert.Equal(placeholder.Position, node.Position);
            Assert.Equal(2, node.LocalScale.X, 3);
        }
    }
}
