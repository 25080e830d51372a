using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Makes the figure of a building or a crate from a recipe.</summary>
public static class ScenerySculptor
{
    /// <exception cref="FormatException">A script or a paint of the recipe is at fault.</exception>
    public static Figure Sculpt(string name, SceneryRecipe recipe, Wardrobe wardrobe)
    {
        var hinge = recipe.Hinge is { } text ? new Words(text).Triple() * Mount.Centimetre : (Vector3?)null;
        var figure = new Figure($"{name}Model", hinge is { } at ? CrateClips.CreateSkeleton(at) : new())
        {
            ShadeReach = .07f,
        };
        var palette = new Palette(wardrobe, recipe.Colours);
        Add(recipe.Parts, hinge is null ? Skeleton.Root : CrateClips.Case);
        if (hinge is not null)
        {
            Add(recipe.Lid, CrateClips.Lid);
            figure.Clips.AddRange(CrateClips.All);
        }
        return figure;

        void Add(Dictionary<string, Pieces> parts, string joint)
        {
            foreach (var (part, pieces) in parts)
                new Mount(figure, wardrobe, palette, Matrix4x4.Identity, joint) { Part = part }.Add(pieces);
        }
    }

    /// <summary>A square picture from the front, a little to the side and above.</summary>
    public static byte[] Picture(IReadOnlyList<FigureMesh> meshes)
    {
        var view = Matrix4x4.CreateRotationY(-.45f) * Matrix4x4.CreateRotationX(.35f);
        var box = Bounds.Of(
            meshes.SelectMany(mesh => mesh.Vertices).Select(vertex => Vector3.Transform(vertex.Position, view))
        );
        return new Photo(384, 384, box.Centre.AsVector2(), MathF.Max(box.Size.X, box.Size.Y) * 1.04f)
            .Draw(meshes, view)
            .ToPng();
    }
}
