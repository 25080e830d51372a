/*
 * Checks a depth fade made of two objects: the near one loses its alpha between two distances
 * while a copy on the background layer gains it. The component builds the copy from its template,
 * marks it as reversed, and each then writes its own alpha to the materials and canvas groups it
 * lists. The last test covers the helper that changes sorting layers and reports the former ones.
 */
using zudeviduduvoze.commonscripts.effects;
using zudeviduduvoze.commonscripts.materials;
using zudeviduduvoze.commonscripts.utils;

namespace Morvex.Game.Tests;

public sealed class DOFAlphaFixTests : EmptyWorldTest
{
    /// <summary>
    /// Between the edges alpha is the distance left to the far edge over the gap: for 10 between 8
    /// and 12 it is 2 / 4 = 0.5. With equal edges there is no gap to divide by, so the fade becomes
    /// a step: 9.9 gives 1 and 10 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 12, 1)]
    [InlineData(8, 8, 12, 1)]
    [InlineData(10, 8, 12, 0.5f)]
    [InlineData(12, 8, 12, 0)]
    [InlineData(30, 8, 12, 0)]
    [InlineData(9.9f, 10, 10, 1)]
    [InlineData(10, 10, 10, 0)]
    [InlineData(11, 10, 10, 0)]
    public void The_object_fades_between_the_edges_and_its_copy_the_other_way(
        float distance,
        float min,
        float max,
        float alpha
    )
    {
        Assert.Equal(alpha, DOFAlphaFix.AlphaAt(distance, min, max, reverse: false), 5);
        Assert.Equal(1 - alpha, DOFAlphaFix.AlphaAt(distance, min, max, reverse: true), 5);
    }

    /// <summary>
    /// The template is a delegate, so the next doctor is built only when it is called; building it
    /// here at once would never end. Each doctor needs a material of its own, or the two opposite
    /// fades would overwrite each other.
    /// </summary>
    private static Node Doctor(Material paint)
    {
        var group = new CanvasGroup();
        var body = new Node("Body") { new MeshRenderer(new([], [], []), paint) };
        return new Node("Doctor", Place.Point)
        {
            group,
            body,
            new DOFAlphaFix
            {
                DepthOfFieldMin = 3,
                DepthOfFieldMax = 5,
                Template = () => Doctor(new Material(Shader.Ghost)),
                allMaterials =
                {
                    new MaterialInfo
                    {
                        TargetObject = body,
                        ShaderInfo = { new(MaterialType.Shader, "_Color", ApplyInColor: true) },
                    },
                    new MaterialInfo
                    {
                        TargetObject = new Node("Unused"),
                        Canvas = group,
                        ShaderInfo = { new(MaterialType.CanvasGroup, ShaderStartAlphaValue: 0.2f) },
                    },
                },
            },
        };
    }

    [Fact]
    public void A_far_object_gives_way_to_its_copy_on_the_background_layer()
    {
        var stage = World.Current.Root.Add(new Node("Stage") { new Canvas() });
        var paint = new Material(Shader.Ghost);
        var doctor = stage.Add(Doctor(paint));
        var camera = Camera.Main.Distance;
        // Puts the doctor at distance 4, halfway between the edges 3 and 5, with world units
        // turned into canvas units.
        doctor.LocalPosition = new Vector3(0, 0, (4 - camera) * Canvas.UnitsPerWorldUnit);
        Driver.Wait(0.3f);

        var copy = Assert.Single(stage.Children, child => child != doctor);
        Assert.Equal(doctor.LocalPosition, copy.LocalPosition);
        var (near, far) = (doctor.Require<DOFAlphaFix>(), copy.Require<DOFAlphaFix>());
        Assert.True(far.Reverse);
        Assert.Equal(SortingLayers.Background, copy.Require<SortingGroup>().SortingLayer);
        Assert.Equal(0.5f, near.currentMaterialAlpha, 3);
        Assert.Equal(0.5f, paint.GetColor("_Color").A, 3);
        // The group fades down to its start value of 0.2 and not to zero: 0.2 + 0.5 × 0.8 = 0.6.
        Assert.Equal(0.6f, doctor.Require<CanvasGroup>().Alpha, 3);
        Assert.False(copy.Require<CanvasGroup>().Interactable);
        Assert.True(doctor.Require<CanvasGroup>().Interactable);

        // Distance 6 is past the far edge. The test moves both objects, since each measures its
        // own distance.
        copy.LocalPosition = doctor.LocalPosition = new Vector3(0, 0, (6 - camera) * Canvas.UnitsPerWorldUnit);
        Driver.Wait(0.3f);
        Assert.Equal(0, near.currentMaterialAlpha);
        Assert.Equal(0.2f, doctor.Require<CanvasGroup>().Alpha, 3);
        Assert.Equal(1, copy.Require<CanvasGroup>().Alpha, 3);
        // The copy has a template too, but being reversed it must not have made a further copy.
        Assert.Single(stage.Children, child => child != doctor);
    }

    [Fact]
    public void The_layer_reaches_the_sorting_groups_below_only_when_asked()
    {
        var inner = new SortingGroup { SortingOrder = 3 };
        var parent = World.Current.Root.Add(new Node("Parent") { new Node("Hidden", active: false) { inner } });

        var changed = SceneObjectExtension.SetLayer(parent, SortingLayers.Background, includeChildren: false);
        // The result pairs each changed node with the layer it had before, not the one it was
        // given.
        Assert.Equal([(parent, SortingLayers.Default)], changed);
        Assert.Equal(SortingLayers.Default, inner.SortingLayer);

        changed = SceneObjectExtension.SetLayer(parent, SortingLayers.Tutorial, includeChildren: true);
        // The inner group still reports the default layer because the first call left it out; it
        // is reached although its node is inactive.
        Assert.Equal([(parent, SortingLayers.Background), (inner.Node, SortingLayers.Default)], changed);
        Assert.Equal(SortingLayers.Tutorial, inner.SortingLayer);
    }
}
