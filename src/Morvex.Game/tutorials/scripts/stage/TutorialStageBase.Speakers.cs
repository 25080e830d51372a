namespace zudeviduduvoze.morvex.tutorials;

// The doctors who speak in a stage tutorial's dialogs, and its start once they and the match are ready.
public abstract partial class TutorialStageBase
{
    private readonly List<StackInfo> speakers = [];
    private bool isLoaded;
    private bool isStageReady;

    /// <summary>A fresh card of a doctor who speaks in the dialogs; the first one is the narrator.</summary>
    protected StackInfo Speaker(string doctorId)
    {
        var card = Card(doctorId);
        speakers.Add(card);
        return card;
    }

    /// <summary>
    /// Loads the speakers' figures. The tutorial begins once they are there and, unless told otherwise, once the match
    /// is ready too; a second attempt waits for both again.
    /// </summary>
    protected void LoadSpeakers(bool waitForStage = true)
    {
        (isLoaded, isStageReady) = (false, !waitForStage);
        DoctorsBridge.Instance.LoadDoctors([.. speakers], SpeakersReady);
    }

    /// <summary>The match has reported ready.</summary>
    public override void StageReady()
    {
        isStageReady = true;
        if (isLoaded && IsRunning)
            Begin();
    }

    /// <summary>Lets the manager start the steps.</summary>
    protected virtual void Begin() => tutorial!.RaiseLoadReady();

    /// <summary>Ends the tutorial when its match is left, whichever way.</summary>
    protected void EndWithStage()
    {
        var controller = Stage;
        Once(
            handler => controller.OnStageFinish += handler,
            handler => controller.OnStageFinish -= handler,
            () =>
            {
                StageFinished();
                tutorial!.Finish();
            }
        );
    }

    /// <summary>Runs as the match is left, before the tutorial ends.</summary>
    protected virtual void StageFinished() { }

    private void SpeakersReady(List<StackInfo> doctorsLoaded)
    {
        if (!IsRunning)
            return;
        // The narrator moves while the match stands paused.
        if (speakers.FirstOrDefault()?.StackModelAnimator is { } animator)
            (animator.UsesUnscaledTime, animator.Speed) = (true, 1);
        isLoaded = true;
        if (isStageReady)
            Begin();
    }

    private void ReleaseSpeakers()
    {
        foreach (var card in speakers)
            Release(card);
        speakers.Clear();
    }
}
