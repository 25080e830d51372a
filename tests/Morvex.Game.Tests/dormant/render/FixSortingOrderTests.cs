using zudeviduduvoze.commonscripts.effects;

namespace Morvex.Game.Tests;

public sealed class FixSortingOrderTests : EmptyWorldTest
{
    [Fact]
    public void The_object_takes_its_order_at_creation_and_keeps_a_sorting_group_of_its_own()
    {
        var kept = new SortingGroup { SortingLayer = SortingLayers.Tutorial, SortingOrder = 9 };
        var plain = Add(new FixSortingOrder { SortOrder = 4 });
        var grouped = World.Current.Root.Add(
            new Node("Grouped")
            {
                kept,
                new FixSortingOrder { SortOrder = -2 },
            }
        );

        Assert.Equal(4, plain.Node.Require<SortingGroup>().SortingOrder);
        Assert.Same(kept, grouped.Require<SortingGroup>());
        Assert.Equal((SortingLayers.Tutorial, -2), (kept.SortingLayer, kept.SortingOrder));

        kept.SortingOrder = 0;
        Driver.Step();
        Assert.Equal(-2, kept.SortingOrder);
        Driver.Step();
        kept.SortingOrder = 5;
        Driver.Step();
        Assert.Equal(5, kept.SortingOrder);
    }
}
