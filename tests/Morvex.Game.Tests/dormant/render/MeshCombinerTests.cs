/*
 * Checks two tools that work on a whole tree of meshes. The combiner groups renderers by material
 * name, merges each group into one mesh under a target node, hides the sources and shows the
 * target. The material switch overwrites every material slot below its node, apart from listed
 * exceptions. Both tests build their scenery from blocks made by one helper.
 */
namespace Morvex.Game.Tests;

public sealed class MeshCombinerTests : EmptyWorldTest
{
    [Fact]
    public void Scenery_is_merged_by_material_name_where_it_stood_and_an_excluded_mesh_stays_as_it_was()
    {
        // A clinic (a mesh on bones) and blocks of the stand-in, under a figure of their own. Near and Far share the
        // clinic's material name though Far is red; the two glows share a name, less its instance mark, on two
        // shaders, and the first of them shares its shader with the clinic.
        var scenery = World.Current.Root.Add(new Node("Scenery", Place.Point));
        var clinic = scenery.Add(Model.Load("Models/Buildings/Clinic").Instantiate());
        clinic.LocalPosition = new Vector3(-2, 0, 0);
        var (near, far) = (Block(scenery, "Near", 0), Block(scenery, "Far", 3));
        far.Material.SetColor("_Color", new Color(1, 0, 0));
        var glow = Block(scenery, "Glow", 6, new Material(Shader.Smart) { Name = "Glow (Instance)" });
        Block(scenery, "Halo", 7, new Material(Shader.Ghost) { Name = "Glow" });
        var kept = Block(scenery, "Kept", 9);
        // The target stands away from the origin, so merged vertices that were not converted into
        // its space would land 10 units off; it begins hidden because the combiner has to show it.
        var merged = World.Current.Root.Add(new Node("Merged", Place.Point) { LocalPosition = new(10, 0, 0) });
        merged.SetActive(false);
        var clinicPart = clinic.GetAllInChildren<MeshRenderer>().Single();
        // The bounds are gathered in world space: the clinic's are baked from its bones, Near
        // stands at the origin and needs no transform, and Far is moved by its matrix.
        var expected = clinicPart
            .Bake()
            .Bounds.Including(near.Mesh.Bounds)
            .Including(far.Mesh.Bounds.Transformed(far.Node.WorldMatrix));

        var combiner = Add(
            new MeshCombiner
            {
                AllObject = [scenery],
                ExcludeObject = [kept.Node],
                CombinedObj = merged,
            }
        );
        Driver.Step();

        // The first group is the clinic, Near and Far, the second the two glows; a different
        // colour or shader does not split a group.
        Assert.Equal([3, 2], combiner.allCombineObject.Select(group => group.Count));
        Assert.DoesNotContain(kept, combiner.AllMeshInGroup);
        Assert.All(combiner.AllMeshInGroup, source => Assert.False(source.Node.IsActive));
        Assert.True(kept.Node.IsActive);
        Assert.True(merged.IsActive);

        var parts = merged.GetAllInChildren<MeshRenderer>();
        Assert.Equal(["Smart", "Glow"], parts.Select(part => part.Node.Name));
        // Each merged part takes over the material of the first renderer in its group, so Far's
        // red and Halo's shader are lost.
        Assert.Same(clinicPart.Material, parts[0].Material);
        Assert.Same(glow.Material, parts[1].Material);
        Assert.Equal(clinicPart.Mesh.TriangleCount + 2 * near.Mesh.TriangleCount, parts[0].Mesh.TriangleCount);
        // Takes the merged mesh back to world space, where it must cover what its sources covered.
        var bounds = parts[0].Mesh.Bounds.Transformed(merged.WorldMatrix);
        Assert.True(Vector3.Distance(expected.Min, bounds.Min) < 1e-3f, $"{bounds} is not {expected}");
        Assert.True(Vector3.Distance(expected.Max, bounds.Max) < 1e-3f, $"{bounds} is not {expected}");
    }

    [Fact]
    public void A_material_switch_fills_every_slot_of_every_mesh_but_the_excepted_ones()
    {
        var scenery = new Node("Scenery", Place.Point);
        var (plain, layered, kept) = (
            Block(scenery, "Plain", 0),
            Block(scenery, "Layered", 3),
            Block(scenery, "Kept", 6)
        );
        layered.Materials.Add(new Material(Shader.Ghost));
        var ghost = new Material(Shader.Ghost);
        scenery.Add(new SwitchMaterial { MaterialToUse = ghost, Exception = [kept.Node] });
        // The switch acts on joining the world, so the scenery has to be complete by now; no step
        // follows.
        World.Current.Root.Add(scenery);

        // Three slots in all: one of the plain block and two of the layered one.
        Assert.Equal([ghost, ghost, ghost], plain.Materials.Concat(layered.Materials));
        Assert.Equal(Shader.Smart, kept.Material.Shader);
    }

    private static MeshRenderer Block(Node parent, string name, float x, Material? material = null)
    {
        var block = Model.StandIn(name).Instantiate().GetAllInChildren<MeshRenderer>().Single();
        var node = parent.Add(new Node(name, Place.Point) { LocalPosition = new(x, 0, 0) });
        return node.Add(new MeshRenderer(block.Mesh, material ?? new Material(Shader.Smart)));
    }
}
