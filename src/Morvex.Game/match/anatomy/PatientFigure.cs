namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The patient's model with its vital signs running: the match builds on it, and menus show it as it is.</summary>
public static class PatientFigure
{
    public const string ModelPath = "Models/Patient";
    public const string HeartRate = "HeartRate";
    public const string BreathRate = "BreathRate";
    public const string DigestionRate = "DigestionRate";

    /// <summary>An idle, breathing patient, in metres from the floor; it fades out above the knees.</summary>
    public static Node Create()
    {
        var node = Model.Load(ModelPath).Instantiate();
        node.Require<Figure>().BottomFade = (0.52f, 0.8f);

        var animator = node.Require<Animator>();
        animator.Layers[0].Name = BodyAnimation.LayerName;
        animator.DefaultState = BodyAnimation.IdleState;
        AddVitalSign(animator, "Heartbeat", HeartRate);
        AddVitalSign(animator, "Breathing", BreathRate);
        AddVitalSign(animator, "Digesting", DigestionRate);
        return node;
    }

    private static void AddVitalSign(Animator animator, string clip, string rate)
    {
        if (!animator.States.TryGetValue(clip, out var state))
            return;

        state.SpeedParameter = rate;
        animator.Play(clip, animator.AddLayer(clip, additive: true));
    }
}
