namespace zudeviduduvoze.morvex;

/// <summary>The root of the home scene or of the match. While it is shown, its services are the ones the game uses.</summary>
public abstract class GameScene : SceneBase
{
    public required QLPoolingSystem QLPoolingSystem { get; init; }

    public required SoundManager SoundManager { get; init; }

    public override void LoadScene()
    {
        QLPoolingSystem.Instance = QLPoolingSystem;
        SoundManager.instance = SoundManager;
        SettingsPanel.ApplyVolumes();
        base.LoadScene();
    }
}
