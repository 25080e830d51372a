/*
 * Checks volume, the limit on sources and what old sound handles may still do. With a single
 * effect source, any sound that keeps it leaves the next one without, which is how the tests see
 * who holds it.
 */
namespace Morvex.Game.Tests;

public sealed class SoundManagerTests : EmptyWorldTest
{
    private readonly SoundManager sounds;

    public SoundManagerTests() =>
        sounds = Add(
            new SoundManager
            {
                MaxEfxSoundSource = 1,
                Sounds =
                [
                    new QLSoundClip
                    {
                        // 8000 samples at 8000 a second on one channel make a clip of one second,
                        // and the waits below build on that length.
                        Name = "Beep",
                        Volume = 0.8f,
                        Audio = new AudioClip("Beep", new short[8000], 1, 8000),
                    },
                ],
            }
        );

    [Fact]
    public void Volumes_multiply_and_a_unique_sound_is_not_doubled_at_its_start()
    {
        sounds.SetSfxVolume(0.5f);
        // A volume of 0 leaves the clip's own 0.8 in force, and times 0.5 that gives 0.4.
        Assert.Equal(0.4f, sounds.PlaySoundByName("Beep", volume: 0, unique: true)?.CurrentSource?.Volume);
        Assert.Null(sounds.PlaySoundByName("Beep", unique: true));

        Driver.Wait(0.25f);
        // A quarter second on, the unique check lets the sound through, but the one source is
        // still busy, so the handle comes without a source.
        var dropped = sounds.PlaySoundByName("Beep", unique: true);
        Assert.NotNull(dropped);
        Assert.Null(dropped.CurrentSource);
    }

    [Fact]
    public void A_paused_sound_keeps_its_source_until_all_sounds_are_stopped()
    {
        sounds.PauseSound(sounds.PlaySoundByName("Beep"));
        // Two seconds outlast the clip, so it is the pause that holds the source.
        Driver.Wait(2);
        Assert.Null(sounds.GetAvailableEFXAudioSource());

        sounds.StopAllSounds();
        Assert.NotNull(sounds.GetAvailableEFXAudioSource());
    }

    [Fact]
    public void A_stale_handle_leaves_the_next_sound_on_its_source_alone()
    {
        var old = sounds.PlaySoundByName("Beep");
        // The first clip has ended by now, so the next sound takes over the source that the old
        // handle once had.
        Driver.Wait(1.1f);
        var source = sounds.PlaySoundByName("Beep")!.CurrentSource!;

        sounds.PauseSound(old);
        sounds.StopSound(old);
        Assert.True(source.IsPlaying);
    }
}
