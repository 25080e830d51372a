namespace zudeviduduvoze.morvex;

/// <summary>The root of the home scene, whose services cannot load before the player's records are in.</summary>
public sealed class HomescreenScene : GameScene
{
    protected override void Ready() => GameManager.Instance.WhenBackOfficeReady(BackOfficeReady);

    private void BackOfficeReady()
    {
        Log.Info("BACK OFFICE READY! IN HomescreenScene!");
        base.Ready();
    }
}
