namespace zudeviduduvoze.morvex.stage;

/// <summary>The root of the match scene. It stays loaded between matches, and starts a fresh one each time it is shown.</summary>
public sealed class StageScene : GameScene;
