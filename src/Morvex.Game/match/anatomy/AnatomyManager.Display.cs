/*
 * Chooses which systems of the body are in view and fades the whole body in and out. SetOverSystem
 * keeps the selection in CurrentOverSystem, and ShowBody replays it, so a choice stored without
 * switching takes effect when the body is next shown. The outline and the skin fade both find
 * their meshes through PartsOf, which gives an empty list before a body is bound. Hiding ends in a
 * delayed call held in pendingHide, which ShowBody cancels.
 */
namespace zudeviduduvoze.morvex.anatomy;

public sealed partial class AnatomyManager
{
    private const float SwitchSeconds = 0.25f;

    private Tween? pendingHide;

    /// <summary>The system last selected on the body.</summary>
    public SystemName CurrentOverSystem { get; set; }

    /// <summary>The light that <see cref="ShowOutlineOnSystem"/> lays round a system.</summary>
    public Material BodyOutline { get; } =
        new Material(Shader.Ghost).SetFloat("_EmissiveIntensity", 0).SetFloat("_ReflectionGlow", 2.5f);

    /// <summary>Selects a system. Switching shows it with its companions, and ghosts or hides the others.</summary>
    public void SetOverSystem(SystemName systemName, bool switchBodySystem)
    {
        CurrentOverSystem = systemName;
        if (!switchBodySystem)
            return;

        // With nothing selected there is no reason to hide anything.
        var chosen = FindView(systemName);
        foreach (var view in AllSystems.Where(view => view.IsAlive()))
        {
            var name = view.SystemInfo.Name;
            // With no view chosen, the popup test is false for every view, so all systems are
            // shown without a popup.
            if (chosen is null || view == chosen || chosen.SystemToShowOnActivate.Contains(name))
                view.Show(SwitchSeconds, showPopup: view == chosen);
            else
                view.Hide(
                    SwitchSeconds,
                    chosen.SystemToShowGhostOnActivate.FirstOrDefault(ghost => ghost.Name == name)
                );
        }
    }

    public void ShowBody(float speed)
    {
        // A hide still counting down would otherwise switch the body off after it has been shown
        // again.
        pendingHide?.Kill();
        Body?.SetActive(true);
        FadeSkin(1, speed);
        SetOverSystem(CurrentOverSystem, switchBodySystem: true);
    }

    public void HideBody(float speed)
    {
        // Kept in a local so that the delayed call switches off the body that was faded, even if
        // Body has been replaced by then.
        var body = Body;
        AllSystems.ForEach(view => view.Hide(speed, ghostPreset: null));
        FadeSkin(-1, speed);
        pendingHide = Tweens.DelayedCall(speed, () => body?.SetActive(false), unscaled: false);
    }

    public void ShowOutlineOnSystem(SystemName systemName)
    {
        foreach (var part in PartsOf(systemName))
            part.Materials.Add(BodyOutline);
    }

    public void RemoveOutlineOnSystem(SystemName systemName)
    {
        foreach (var part in PartsOf(systemName))
            part.Materials.Remove(BodyOutline);
    }

    private void FadeSkin(float intensity, float seconds)
    {
        foreach (var part in PartsOf(SystemName.Skin))
            part.Material.TweenFloat("_EmissiveIntensity", intensity, seconds);
    }

    private IReadOnlyList<MeshRenderer> PartsOf(SystemName systemName) =>
        (systemName == SystemName.Skin ? BodyAnimation?.Skin : FindView(systemName)?.AllRenderer) ?? [];
}
