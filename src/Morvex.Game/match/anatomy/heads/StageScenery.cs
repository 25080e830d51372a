namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>What a seasonal body may dress up of the match around it.</summary>
/// <param name="Background">Fills the screen behind the patient.</param>
/// <param name="StagePanel">Fills the screen, with the patient and the match's panels on it.</param>
/// <param name="ReplaceMusic">Makes a track the music of the match, and plays it.</param>
public sealed record StageScenery(Node Background, Node StagePanel, Action<QLSoundClip> ReplaceMusic);
