/*
 * Checks that a cube map is rendered once and then shared. The cubemapper makes its texture on the
 * first request and hands out the same one afterwards; the utility fetches it on its first step
 * and puts it into the materials of the renderer on its own node, under those of its keywords that
 * the material has.
 */
using zudeviduduvoze.commonscripts.cubemap;

namespace Morvex.Game.Tests;

public sealed class CubemapperTests : EmptyWorldTest
{
    [Theory]
    [InlineData(128, false)]
    [InlineData(256, true)]
    public void The_cube_map_is_made_and_rendered_once_at_its_size_with_mip_maps_when_asked(int size, bool mipMaps)
    {
        var camera = Add(new CubeCamera());
        var cubemapper = Add(
            new Cubemapper
            {
                sourceCamera = camera,
                cubeMapRes = size,
                createMipMaps = mipMaps,
            }
        );

        var first = cubemapper.GetRenderTexture();

        // A second request must neither make a texture nor render again, which the render count of
        // 1 below confirms.
        Assert.Same(first, cubemapper.GetRenderTexture());
        Assert.Same(first, cubemapper.renderTex);
        Assert.Equal((size, mipMaps, 16, 1), (first.Size, first.HasMipMaps, first.DepthBits, first.RenderCount));
    }

    [Fact]
    public void The_cube_map_goes_once_to_every_named_property_that_a_material_of_the_renderer_has()
    {
        var cubemapper = Add(new Cubemapper { sourceCamera = Add(new CubeCamera()) });
        var (polished, smart) = (new Material(Shader.Polished), new Material(Shader.Smart));
        // The initializer adds to the list that the constructor has begun with the polished
        // material, so the renderer ends up with both.
        var renderer = new MeshRenderer(
            Model.StandIn("Ball").Instantiate().GetInChildren<MeshRenderer>()!.Mesh,
            polished
        )
        {
            Materials = { smart },
        };
        var util = new CubemapperUtil { thisCubemapper = cubemapper, cubemapKeywords = ["_Cube", "_Detail"] };
        World.Current.Root.Add(new Node("Ball") { renderer, util });
        Assert.False(util.isCubemapSet);

        Driver.Step();
        var cube = cubemapper.renderTex!;
        Assert.True(util.isCubemapSet);
        Assert.Same(cube, polished.GetTexture("_Cube"));
        // Two keywords meet two materials, but only one of the four pairs is filled; a property
        // the shader lacks is passed over without an error.
        Assert.Null(polished.GetTexture("_Detail"));
        Assert.Null(smart.GetTexture("_Cube"));

        // Set once: a cube map put there later by someone else stays, and the camera is not rendered again.
        var other = new CubeTexture(8);
        polished.SetTexture("_Cube", other);
        Driver.Step(3);
        Assert.Same(other, polished.GetTexture("_Cube"));
        Assert.Equal(1, cube.RenderCount);
    }
}
