namespace zudeviduduvoze.morvex;

/// <summary>The root of the home scene, whose services cannot load before the player's records are in.</summary>
public sealed class HomescreenScene : GameScene
{
    protected override void Ready()
    {
        if (GameManager.Instance.IsBackOfficeReady)
            BackOfficeReady();
        else
            GameManager.Instance.OnBackOfficeReady += BackOfficeReady;
    }

    private void BackOfficeReady()
    {
        Log.Info("BACK OFFICE READY! IN HomescreenScene!");
        GameManager.Instance.OnBackOfficeReady -= BackOfficeReady;
        base.Ready();
    }
}
