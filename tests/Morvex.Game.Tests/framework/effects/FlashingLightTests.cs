/*
 * Checks the flicker of a light that drives one intensity and one colour of a material. Light
 * builds a part that wears the glow material and a FlashingLight that animates it, so the tests
 * read the outcome from glow. Each flash adds an entry to Trace through OnLightFlash, and the
 * tests use the number of entries to wait for the next flash. A flash starts after a wait between
 * minTime and maxTime, and the light then settles on its start or its end values.
 */
using System.Globalization;
using zudeviduduvoze.commonscripts.light;

namespace Morvex.Game.Tests;

public sealed class FlashingLightTests : EmptyWorldTest
{
    private static readonly Color Bright = Color.FromBytes(255, 214, 92);
    private static readonly Color Dim = Color.FromBytes(143, 100, 33);

    /// <summary>
    /// Made anew for each test, so no values are carried over from one to the next.
    /// </summary>
    private readonly Material glow = new Material(Shader.Smart).SetColor("_EmissionColor", Bright);

    /// <summary>
    /// The start values stand for the light being on and the end values for it being off; the
    /// checks on lightOn below depend on that.
    /// </summary>
    private FlashingLight Light(bool alwaysOn)
    {
        var part = World.Current.Root.Add(new Node("Part") { new MeshRenderer(StandIn(), glow) });
        var light = Add(
            new FlashingLight
            {
                minTime = 1,
                maxTime = 2,
                AlwaysOn = alwaysOn,
                Lights =
                {
                    new FlashingLightElement
                    {
                        ShaderObject = part,
                        ShaderKeyword = "_MainBgt",
                        StartIntensity = 1,
                        EndIntensity = 0.2f,
                        ShaderColorKeyword = "_EmissionColor",
                        StartColor = Bright,
                        EndColor = Dim,
                    },
                },
            }
        );
        // The invariant culture keeps the decimal point the same on every machine.
        light.OnLightFlash += () => Trace.Add(glow.GetFloat("_MainBgt").ToString("0.##", CultureInfo.InvariantCulture));
        return light;
    }

    /// <summary>
    /// One vertex and a triangle without area are enough to give the renderer a mesh.
    /// </summary>
    private static Mesh StandIn() => new([new(Vector3.Zero, Vector3.UnitZ)], [default], [0, 0, 0]);

    [Fact]
    public void A_light_that_is_always_on_flickers_and_comes_back_to_its_start_every_time()
    {
        var light = Light(alwaysOn: true);
        var swings = new List<float>();
        for (int flash = 0; flash < 4; flash++)
        {
            // Trace holds one entry per flash, so this waits for the flash after those already
            // seen.
            Driver.Until(() => Trace.Count > flash);
            // The intensity is sampled in every frame of the flicker, which must be over when the
            // loop ends.
            for (int frame = 0; frame < 30; frame++)
            {
                swings.Add(glow.GetFloat("_MainBgt"));
                Driver.Step();
            }
            Assert.True(light.lightOn);
            Assert.Equal(1, glow.GetFloat("_MainBgt"), 3);
            Assert.Equal(Bright, glow.GetColor("_EmissionColor"));
        }
        // A light that did not flicker at all would pass the checks in the loop, so at least one
        // sample has to be clearly darker.
        Assert.Contains(swings, value => value < 0.6f);
    }

    [Fact]
    public void Each_flicker_settles_on_the_state_it_drew_and_the_next_one_waits_between_the_two_times()
    {
        var light = Light(alwaysOn: false);
        Trace.Clear();
        var states = new List<bool>();
        var waits = new List<float>();
        var since = Time.UnscaledNow;
        // The state is drawn by chance, so many rounds are needed to meet both. With even odds, 16
        // rounds would miss one of them about once in 32768 runs.
        for (int flash = 0; flash < 16; flash++)
        {
            // The limit of 3 seconds lies above the longest wait of 2.
            Driver.Until(() => Trace.Count > flash, seconds: 3);
            // Measured from one flash to the next, so the range checked at the end allows a little
            // over 1 to 2 seconds for whole frames.
            waits.Add((float)(Time.UnscaledNow - since));
            since = Time.UnscaledNow;
            // Long enough for the flicker to settle and shorter than minTime, so the next flash
            // cannot start before the state is read.
            Driver.Wait(0.6f);
            states.Add(light.lightOn);
            Assert.Equal(light.lightOn ? 1 : 0.2f, glow.GetFloat("_MainBgt"), 3);
            Assert.Equal(light.lightOn ? Bright : Dim, glow.GetColor("_EmissionColor"));
        }
        Assert.Contains(true, states);
        Assert.Contains(false, states);
        Assert.All(waits, wait => Assert.InRange(wait, 0.95f, 2.1f));
    }

    [Fact]
    public void A_paused_light_waits_until_it_is_resumed()
    {
        var light = Light(alwaysOn: true);
        Trace.Clear();
        light.Pause();
        // Five seconds are more than twice the longest wait, so a light still running would have
        // flashed.
        Driver.Wait(5);
        Assert.Empty(Trace);

        light.Resume();
        // Just past the longest wait, so a resumed light has flashed by then.
        Driver.Wait(2.1f);
        Assert.Single(Trace);
    }

    [Fact]
    public void A_destroyed_light_leaves_no_tween_behind()
    {
        var light = Light(alwaysOn: true);
        // Starts a flicker so that it is under way when the node goes. The count covers all
        // running tweens, so the test needs a world without others.
        light.FlashLight(true, 0.5f);
        light.Node.Destroy();
        Driver.Step();
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
