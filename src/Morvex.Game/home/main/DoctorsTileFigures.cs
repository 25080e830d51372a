namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The player's strongest doctors, standing in 3D in the main screen's Doctors tile.</summary>
public sealed class DoctorsTileFigures : Component
{
    /// <summary>The same room for every figure, in metres, so that tall doctors stand taller.</summary>
    private static readonly Vector2 FigureRoom = new(0.9f, 2.1f);

    private static readonly float[] Turns = [20, 0, -20];

    private List<StackInfo> shown = [];
    private string? loading;

    /// <summary>Where the figures stand, left to right; the middle one in front.</summary>
    public required IReadOnlyList<Node> Places { get; init; }

    /// <summary>Shows the strongest doctors, loading only when they changed.</summary>
    public void Show()
    {
        var strongest = MetaManager
            .Current.Doctors.Where(doctor => !doctor.Locked)
            .OrderByDescending(doctor => doctor.PassiveAttributes.GetPower())
            .Take(Places.Count)
            .ToList();
        if (shown.Select(card => card.CardId).SequenceEqual(strongest.Select(doctor => doctor.DoctorId)))
            return;

        Release();
        // The strongest stands in the middle, in front.
        List<Doctor> ordered = strongest.Count == Places.Count ? [strongest[1], strongest[0], strongest[2]] : strongest;
        shown = DoctorsBridge.GetCardsInfoFromAllDoctors(ordered);
        loading = DoctorsBridge.Instance.LoadDoctors(shown, Stand);
    }

    protected override void OnDispose() => Release();

    private void Stand(List<StackInfo> loaded)
    {
        loading = null;
        for (int place = 0; place < shown.Count; place++)
        {
            if (shown[place].StackModel3d is not { } figure || !loaded.Contains(shown[place]))
                continue;
            Utils.FitColliderToParent(Places[place], figure, FitType.Bottom, room: FigureRoom);
            figure.LocalEulerAngles = new Vector3(0, Turns[Math.Min(place, Turns.Length - 1)], 0);
            shown[place].StackModelAnimator?.Play("Idle");
        }
    }

    private void Release()
    {
        if (Singleton<DoctorsBridge>.Value is not { } bridge)
            return;
        bool stopped = bridge.StopLoadDoctors(loading);
        foreach (var card in shown)
            bridge.RemoveDoctor(card, destroy: true, removeCount: !stopped);
        (shown, loading) = ([], null);
    }
}
