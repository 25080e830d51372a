/*
 * Checks a component that gives its node a fixed sorting order and sets up the renderer's material
 * for alpha blending. It acts as soon as it joins the world and once more on its first step; after
 * that it leaves the values alone while the game plays, but restores them each frame while
 * editing. The tests therefore change values between steps to see which ones come back.
 */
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

        // No step has run yet, so the sorting group must have been added when the component joined
        // the world.
        Assert.Equal(4, plain.Node.Require<SortingGroup>().SortingOrder);
        Assert.Same(kept, grouped.Require<SortingGroup>());
        Assert.Equal((SortingLayers.Tutorial, -2), (kept.SortingLayer, kept.SortingOrder));

        // The first step applies the order again, so this 0 is lost, whereas the 5 set after a
        // further step stays.
        kept.SortingOrder = 0;
        Driver.Step();
        Assert.Equal(-2, kept.SortingOrder);
        Driver.Step();
        kept.SortingOrder = 5;
        Driver.Step();
        Assert.Equal(5, kept.SortingOrder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_renderers_material_is_blended_by_its_alpha_and_only_while_editing_is_it_set_again_each_frame(
        bool playing
    )
    {
        // Has to be set before the node is added, because the component already acts at that
        // moment.
        World.Current.IsPlaying = playing;
        var material = new Material(Shader.Smart);
        // Two other modes are switched on beforehand so that turning them off can be seen.
        material.EnableKeyword("_ALPHATEST_ON");
        material.EnableKeyword("_ALPHAPREMULTIPLY_ON");
        var mesh = Model.StandIn("Block").Instantiate().GetAllInChildren<MeshRenderer>().Single().Mesh;
        var renderer = new MeshRenderer(mesh, material);
        var node = World.Current.Root.Add(
            new Node("Block")
            {
                renderer,
                new FixSortingOrder { SortOrder = 3 },
            }
        );

        AssertBlended(material);
        Assert.Equal(3, node.Require<SortingGroup>().SortingOrder);

        // Uses up the first step, which sets the values in either mode; only the changes made
        // after it tell playing from editing.
        Driver.Step();
        material.SetFloat("_ZWrite", 1);
        material.EnableKeyword("_ALPHATEST_ON");
        node.Require<SortingGroup>().SortingOrder = 8;
        Driver.Step();
        if (playing)
        {
            Assert.Equal(1, material.GetFloat("_ZWrite"));
            Assert.True(material.IsKeywordEnabled("_ALPHATEST_ON"));
            Assert.Equal(8, node.Require<SortingGroup>().SortingOrder);
        }
        else
        {
            AssertBlended(material);
            Assert.Equal(3, node.Require<SortingGroup>().SortingOrder);
        }
    }

    /// <summary>
    /// Blending needs the three numbers and the keywords to agree, so a material that has just one
    /// of them set does not pass.
    /// </summary>
    private static void AssertBlended(Material material)
    {
        Assert.Equal(
            (5f, 10f, 0f),
            (material.GetFloat("_SrcBlend"), material.GetFloat("_DstBlend"), material.GetFloat("_ZWrite"))
        );
        Assert.False(material.IsKeywordEnabled("_ALPHATEST_ON"));
        Assert.False(material.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON"));
        Assert.True(material.IsKeywordEnabled("_ALPHABLEND_ON"));
    }
}
