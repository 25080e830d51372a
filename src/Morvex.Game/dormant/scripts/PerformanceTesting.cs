namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Hands the match's patient to the <see cref="DeactivateSwitch"/> of its child "Body", so that the switch hides and
/// shows the patient with the rest of its list, to see what the body costs a frame.
/// </summary>
public sealed class PerformanceTesting : Component
{
    private const float PollSeconds = 1;

    public const string SwitchName = "Body";

    /// <summary>
    /// Gives the patient to the switch once it has been loaded; until then asks again every second, while the match is
    /// the scene shown.
    /// </summary>
    public void AddBody()
    {
        // Away from a match there is no patient to wait for. The match scene stays loaded while home is shown, so a
        // controller whose scene is hidden is no match either: its next patient is not this test's.
        if (StageManager.InstanceOf(this) is not { Node.IsActiveInHierarchy: true } stage)
            return;

        if (stage.AnatomyManager.Body is not { IsDestroyed: false } body)
        {
            Poll();
            return;
        }

        var child = Node.Find(SwitchName);
        Log.Info($"Hands the patient to {child}.");
        if (child?.Get<DeactivateSwitch>() is { } toggle && !toggle.AllObject.Contains(body))
            toggle.AllObject.Add(body);
    }

    protected override void OnFirstUpdate() => Poll();

    private void Poll() => Tweens.DelayedCall(PollSeconds, AddBody, unscaled: true).SetTarget(this);
}
