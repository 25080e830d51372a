namespace zudeviduduvoze.morvex.anatomy.systems;

/// <summary>
/// The organs of one body system. They are shown, ghosted or hidden, and sicken as the opponent gets ahead of the
/// player on their system.
/// </summary>
public sealed class SystemBase(SystemName name) : Component
{
    private const float BlendSeconds = 0.1f;
    private const float SelectionPulseSeconds = 1.1f;

    private static readonly Color GhostColor = new(0.3f, 0.3f, 0.3f);

    private Material[] allMaterials = [];
    private (IAnatomyManager Player, Func<IAnatomyManager> Opponent)? sides;
    private SystemGhostPreset? currentGhostPreset;
    private Tween? selectionPulse;

    public SystemInfo SystemInfo { get; } = new(name);

    public required IReadOnlyList<MeshRenderer> AllRenderer { get; init; }

    /// <summary>Together they cover 0 to 100, from the top down.</summary>
    public required IReadOnlyList<SystemStep> AllSteps { get; init; }

    /// <summary>The light with which the organs pulse while their system is the selected one.</summary>
    public Color SelectedGlow { get; init; } = Color.Black;

    public SystemGhostPreset DefaultSystemGhostPreset { get; init; } = new(name);

    /// <summary>The systems shown with this one while it is selected.</summary>
    public IReadOnlyList<SystemName> SystemToShowOnActivate { get; init; } = [];

    /// <summary>The systems shown as ghosts while this one is selected.</summary>
    public IReadOnlyList<SystemGhostPreset> SystemToShowGhostOnActivate { get; init; } = [];

    public bool IsShown { get; private set; } = true;

    public bool IsGhost => currentGhostPreset is not null;

    /// <summary>The last result of <see cref="GetHealthDiff"/> for a system in play.</summary>
    public float HealthDiff { get; private set; }

    /// <param name="opponent">Asked anew each time, because a match can change its opponent.</param>
    public void Init(IAnatomyManager player, Func<IAnatomyManager> opponent) =>
        sides = player.AvailableSystems.Contains(name) ? (player, opponent) : null;

    /// <summary>50 when the sides are even on this system, more when the player is ahead; 0 when it is not in play.</summary>
    public float GetHealthDiff()
    {
        if (sides is not var (player, opponent))
            return 0;

        return HealthDiff = 50 + (HealthOf(player) - HealthOf(opponent())) / 2;

        float HealthOf(IAnatomyManager side) => side.GetSystemInfoByName(name)?.Health ?? 0;
    }

    public void ManualUpdate()
    {
        if (sides is null)
            return;

        // A lead beyond the scale looks like the end of the scale.
        var health = Math.Clamp(GetHealthDiff(), 0, 100);
        if (!IsShown)
            return;

        var step = AllSteps.FirstOrDefault(step => health > step.EndAt) ?? AllSteps[^1];
        foreach (var material in allMaterials)
        {
            material.KillTweens();
            material.TweenFloat("_Sickness", step.SicknessAt(health), BlendSeconds);
        }
    }

    /// <param name="showPopup">Whether this is the selected system, and not just its companion.</param>
    public void Show(float speed, bool showPopup)
    {
        SetSelected(showPopup, speed);
        if (IsShown)
            return;

        (IsShown, currentGhostPreset) = (true, null);
        Dress(Shader.Tissue, Color.White);
        ManualUpdate();
    }

    /// <param name="ghostPreset">The look to take; without one the system is hidden completely.</param>
    public void Hide(float speed, SystemGhostPreset? ghostPreset)
    {
        SetSelected(false, speed);
        var look = ghostPreset is { OverwriteDefault: false } ? DefaultSystemGhostPreset : ghostPreset;
        if (!IsShown && look == currentGhostPreset)
            return;

        (IsShown, currentGhostPreset) = (false, look);
        Dress(Shader.Ghost, GhostColor);
        if (look is null)
            return;

        foreach (var material in allMaterials)
        {
            material.TweenFloat("_EmissiveIntensity", look.GhostIntensity, speed);
            material.TweenFloat("_ReflectionGlow", look.GhostGlow, speed);
        }
    }

    protected override void OnCreate() => allMaterials = [.. AllRenderer.Select(part => part.Material)];

    protected override void OnDispose() => selectionPulse?.Kill();

    private void Dress(Shader shader, Color color)
    {
        foreach (var part in AllRenderer)
        {
            part.Enabled = IsShown || IsGhost;
            part.Material.KillTweens();
            part.Material.SetColor("_Color", color).Shader = shader;
        }
    }

    private void SetSelected(bool selected, float delay)
    {
        if (selected == (selectionPulse is not null))
            return;

        selectionPulse?.Kill();
        Glow(selected ? 1 : 0);
        selectionPulse = selected
            ? Tweens
                .Number(1, 0.1f, SelectionPulseSeconds, Glow)
                .SetDelay(delay)
                .SetEase(Ease.InOutSine)
                .SetLoops(Tween.Forever, LoopType.Yoyo)
            : null;
    }

    private void Glow(float amount)
    {
        foreach (var material in allMaterials)
            material.SetColor("_EmissionColor", Color.Lerp(Color.Black, SelectedGlow, amount));
    }
}
