/*
 * Fades an object whose two materials use different shaders, and checks the colours halfway and
 * after the end. The second renderer sits on a child node, so the fade has to reach below the
 * object it is given.
 */
using zudeviduduvoze.commonscripts.utils;

namespace Morvex.Game.Tests;

public sealed class ShaderUtilsTests : EmptyWorldTest
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0.9f, 1f)]
    public void A_fade_takes_every_colour_to_its_alpha_and_a_fade_to_nothing_the_glow_as_well(
        float end,
        float emissive,
        float reflection
    )
    {
        var (ghost, smart) = (new Material(Shader.Ghost), new Material(Shader.Smart));
        ghost.SetColor("_Color", new Color(0.2f, 0.4f, 0.6f, 0.5f));
        var mesh = Model.StandIn("Part").Instantiate().GetInChildren<MeshRenderer>()!.Mesh;
        var owner = Add(new MeshRenderer(mesh, ghost));
        owner.Node.Add(new Node("Below")).Add(new MeshRenderer(mesh, smart));

        ShaderUtils.FadeObject(owner, end, 0.5f);
        Driver.Wait(0.25f);
        // Halfway through the 0.5 s the alpha must lie strictly between its start of 0.5 and its
        // end: 0.01 to 0.49 when fading to 0, 0.51 to 0.99 when fading to 1.
        Assert.InRange(ghost.GetColor("_Color").A, Math.Min(end, 0.5f) + 0.01f, Math.Max(end, 0.5f) - 0.01f);
        Driver.Wait(0.4f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, end), ghost.GetColor("_Color"));
        Assert.Equal((emissive, reflection), (ghost.GetFloat("_EmissiveIntensity"), ghost.GetFloat("_ReflectionGlow")));
        Assert.Equal(end, smart.GetColor("_Color").A);
        // This shader has no glow property, and the fade must not add one.
        Assert.False(smart.HasProperty("_EmissiveIntensity"));
    }
}
