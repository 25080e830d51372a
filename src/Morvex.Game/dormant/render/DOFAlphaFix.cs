using zudeviduduvoze.commonscripts.materials;
using zudeviduduvoze.commonscripts.utils;
using ShaderInfo = zudeviduduvoze.commonscripts.materials.ShaderInfo;

namespace zudeviduduvoze.commonscripts.effects;

/// <summary>
/// A depth of field made by fading: between <see cref="DepthOfFieldMin"/> and <see cref="DepthOfFieldMax"/> from the
/// camera the object fades out while a copy of it on the background layer fades in, so near things stay sharp and far
/// ones sink into the background.
/// </summary>
public sealed class DOFAlphaFix : Component
{
    public const string BackgroundLayer = SortingLayers.Background;

    private const float CanvasFadeSeconds = 0.1f;

    /// <summary>The main camera when unset.</summary>
    public Camera? CameraDOF { get; set; }

    /// <summary>In world units from the camera.</summary>
    public float DepthOfFieldMin { get; set; } = 8;

    /// <summary>In world units from the camera.</summary>
    public float DepthOfFieldMax { get; set; } = 12;

    /// <summary>This is the background copy, which fades in as the object goes away.</summary>
    public bool Reverse { get; set; }

    public bool CreateReverse { get; set; } = true;

    /// <summary>Builds this object again, for its copy; without one no copy is made.</summary>
    public Func<Node>? Template { get; set; }

    public List<MaterialInfo> allMaterials { get; init; } = [];

    public float currentMaterialAlpha { get; private set; } = 1;

    public bool forceRender { get; private set; }

    /// <summary>
    /// How present the object is at a distance from the camera: 1 up to the near edge, 0 from the far one, and in
    /// between in proportion; the other way round for the copy. With both edges at one distance it is all or nothing.
    /// </summary>
    public static float AlphaAt(float distance, float min, float max, bool reverse)
    {
        var far =
            max > min ? Math.Max(Math.Min(distance, max) - min, 0) / (max - min)
            : distance >= max ? 1
            : 0;
        return reverse ? far : 1 - far;
    }

    /// <summary>Builds the copy where this object stands, beside it, on the background layer.</summary>
    public Node? CreateDuplicate()
    {
        if (Template is null || Node.Parent is not { } parent)
            return null;

        var copy = Template();
        if (copy.Get<DOFAlphaFix>() is { } fix)
            fix.Reverse = true;
        copy.Place = Node.Place;
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            Node.LocalPosition,
            Node.LocalRotation,
            Node.LocalScale
        );
        parent.Add(copy);
        SceneObjectExtension.SetLayer(copy, BackgroundLayer, includeChildren: true);
        return copy;
    }

    public void ForceRender()
    {
        forceRender = true;
        Fade();
    }

    protected override void OnFirstUpdate()
    {
        CameraDOF ??= Camera.Main;
        if (!Reverse && CreateReverse)
            CreateDuplicate();
        Fade();
    }

    protected override void OnFrame() => Fade();

    private void Fade()
    {
        var camera = CameraDOF ?? Camera.Main;
        var alpha = AlphaAt(camera.DistanceTo(Node), DepthOfFieldMin, DepthOfFieldMax, Reverse);
        if (alpha == currentMaterialAlpha && !forceRender)
            return;

        (currentMaterialAlpha, forceRender) = (alpha, false);
        foreach (var info in allMaterials)
        {
            if (info.TargetObject is not { } target)
                continue;
            if (alpha != 0 && !target.IsActive)
                target.SetActive(true);

            foreach (var entry in info.ShaderInfo)
            {
                var value =
                    entry.ShaderStartAlphaValue + alpha * (entry.ShaderEndAlphaValue - entry.ShaderStartAlphaValue);
                if (entry.Type == MaterialType.Shader)
                    Apply(info, entry, value);
                else
                    Apply(info, value);
            }
        }
    }

    private static void Apply(MaterialInfo info, ShaderInfo entry, float value)
    {
        info.Material ??= info
            .TargetObject?.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .FirstOrDefault()
            ?.Material;
        if (info.Material is not { } material)
            return;

        if (entry.ApplyInColor)
            material.SetColor(entry.ShaderName, material.GetColor(entry.ShaderName).WithAlpha(value));
        else
            material.SetFloat(entry.ShaderName, value);
    }

    private void Apply(MaterialInfo info, float value)
    {
        info.Canvas ??= info.TargetObject?.Get<CanvasGroup>();
        if (info.Canvas is not { } group)
            return;

        group.TweenAlpha(value, CanvasFadeSeconds);
        if (Reverse)
            (group.Interactable, group.BlocksRaycasts) = (false, false);
    }
}
