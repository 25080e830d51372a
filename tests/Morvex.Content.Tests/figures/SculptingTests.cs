/*
 * Checks how script statements become shapes, how a figure's layers are baked into meshes within a
 * triangle budget, and how a pose moves a skeleton's joints. The mesh tests wrap shapes in layers
 * and measure what Bake returns, while the pose test needs only a skeleton.
 */
using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Tests.Figures;

public class SculptingTests
{
    private static Shape Read(string script) => new ShapeScript(_ => null, (_, _) => 0).Read(script);

    /// <summary>
    /// The volumes follow from geometry: the box's 10, 5 and 4 are half sizes, so 20 * 10 * 8 =
    /// 1600, and three balls of radius 5 give 3 * 523.6 = 1571.
    /// </summary>
    [Theory]
    [InlineData("ball 0 0 0 10", 4189)]
    [InlineData("box 0 0 0 10 5 4 turn 20 30 40", 1600)]
    [InlineData("ring 0 0 0 10 3", 1777)]
    [InlineData("drum 0 0 0 6 9 9 0; cut soft 0 drum 0 0 0 9 5 5 0", 2111)]
    [InlineData("ball 20 0 0 5 around 3", 1571)]
    [InlineData("tube 0 0 0 4, 0 10 0 4, 0 20 0 4 mirror", 1273)]
    public void AMeshIsClosedKeepsItsVolumeAndMeetsItsBudget(string script, float volume)
    {
        var figure = new Figure("Test", new Skeleton()) { Cell = .5f };
        figure.Layers.Add(new Layer(Read(script), Paint.Of("ffffff")));

        var mesh = Assert.Single(figure.Bake(600));

        var triangles = mesh.Triangles.Select(index => mesh.Vertices[index].Position).Chunk(3).ToList();
        // Edges are directed and go by position, not index, so vertices doubled at one place still
        // match. In a closed, evenly wound mesh each edge also occurs reversed, in the
        // neighbouring triangle.
        var edges = triangles.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        Assert.InRange(triangles.Count, 500, 600);
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
        // Adds up the signed tetrahedra between the origin and each triangle. Triangles wound
        // inwards would make the sum negative, so this checks the winding as well.
        Assert.InRange(triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6) / volume, .97f, 1.03f);
    }

    [Fact]
    public void ABuriedLayerLeavesItsTrianglesToWhatShows()
    {
        var figure = new Figure("Test", new Skeleton());
        figure.Layers.Add(new Layer(Shape.Ball(default, .2f), default) { Part = "Coat", Group = "Trunk" });
        figure.Layers.Add(new Layer(Shape.Ball(default, .15f), default) { Part = "Shirt", Group = "Trunk" });

        var meshes = figure.Bake(1000);

        Assert.True(meshes[1].Triangles.Count * 10 < meshes[0].Triangles.Count);
    }

    [Theory]
    [InlineData("ball 0 0 0", "lacks a number")]
    [InlineData("blob 0 0 0 1", "unknown shape 'blob'")]
    [InlineData("ball 0 0 0 1 twist 3", "has 'twist'")]
    public void AFaultyScriptIsQuoted(string statement, string problem)
    {
        var fault = Assert.Throws<FormatException>(() => Read($"ball 0 0 0 1; {statement}"));

        Assert.StartsWith($"'{statement}'", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void AnArmReachesItsTargetFromATurnedTrunk()
    {
        var wrist = new Vector3(.4f, .8f, .2f);
        var skeleton = new Skeleton()
            .Add("Trunk", Skeleton.Root, new(0, .5f, 0))
            .Add("Shoulder", "Trunk", new(.2f, 1, 0))
            .Add("Elbow", "Shoulder", new(.35f, .8f, -.05f))
            .Add("Wrist", "Elbow", wrist);
        var target = new Vector3(.2f, 1.1f, .3f);

        var pose = new Pose(skeleton).Turn("Trunk", new(10, 25, 0)).Reach("Wrist", target, Quaternion.Identity);

        // Carrying a point one unit above the wrist tests its rotation too: a wrist in the right
        // place but still turned with the trunk would miss.
        Assert.Equal(0, Vector3.Distance(target + Vector3.UnitY, pose.Carry("Wrist", wrist + Vector3.UnitY)), 3);
    }
}
