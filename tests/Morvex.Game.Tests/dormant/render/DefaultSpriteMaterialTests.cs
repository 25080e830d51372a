/*
 * Builds one tree of images that holds every case of the replacement and checks them after a
 * single step. The component sits on the tree's root and looks at the images on it and at any
 * depth below; an image changes material only if it is shown, has no mask beside it and its
 * material's name matches without regard to case.
 */
namespace Morvex.Game.Tests;

public sealed class DefaultSpriteMaterialTests : EmptyWorldTest
{
    [Fact]
    public void The_shown_unmasked_images_drawn_with_the_named_material_in_any_case_take_the_new_one()
    {
        var named = new Material(Shader.Interface) { Name = "Sprites-Default" };
        var other = new Material(Shader.Interface) { Name = "Glow" };
        var (own, child, grandchild, masked, hidden, unnamed, glowing) = (
            new Image(),
            new Image { Material = named },
            new Image { Material = new Material(Shader.Interface) { Name = "SPRITES-default" } },
            new Image { Material = named },
            new Image { Material = named },
            new Image(),
            new Image { Material = other }
        );
        var use = new Material(Shader.Interface) { Name = "Shared" };
        var tree = World.Current.Root.Add(
            new Node("Panel")
            {
                own,
                new Node("Child")
                {
                    child,
                    new Node("Grandchild") { grandchild },
                },
                new Node("Masked") { masked, new Mask() },
                new Node("Hidden") { hidden }.Hidden(),
                new Node("Unnamed") { unnamed },
                new Node("Glowing") { glowing },
            }
        );
        own.Material = named;
        // Added last, when the tree and its materials are complete; the name's case differs from
        // both materials that should match.
        tree.Add(new ApplyDefaultSpriteMaterial { MaterialNameToReplace = "sprites-DEFAULT", UseMaterial = use });
        Driver.Step();

        Assert.All([own, child, grandchild], image => Assert.Same(use, image.Material));
        // Both carry the matching material, so only the mask or the hidden node can have spared
        // them.
        Assert.All([masked, hidden], image => Assert.Same(named, image.Material));
        Assert.Equal("UI/Default", unnamed.Material.Name);
        Assert.Same(other, glowing.Material);
    }
}
