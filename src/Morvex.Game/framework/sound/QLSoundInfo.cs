namespace zudeviduduvoze.commonscripts.soundmanager;

/// <summary>A catalogue sound that a step of an animation plays, some seconds after it begins.</summary>
public sealed record QLSoundInfo(string SoundName, float Volume = 1, float Delay = 0);
