/*
 * Decides the source in SoundManager: Sound_Fx takes an effect source, any other value the music
 * source.
 */
namespace zudeviduduvoze.commonscripts.soundmanager;

public enum QLSoundType
{
    Sound_Music = 1,
    Sound_Fx = 2,
}
