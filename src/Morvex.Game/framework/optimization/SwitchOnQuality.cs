using System.Reflection;

namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>
/// Switches a scene's content on and off by the quality level that <see cref="PerformanceManager"/> keeps: at its
/// first frame, and again at every change of quality. The settings' Low, Medium and High buttons are levels 0, 1 and
/// 2, the engine's own levels, so a step that asks for more than 2 stays off.
/// </summary>
public class SwitchOnQuality : Component
{
    private PerformanceManager? listened;

    public IReadOnlyList<SwitchOnQualityStep> AllStep { get; init; } = [];

    public virtual void SwitchQuality()
    {
        if (Singleton<PerformanceManager>.Value is not { } manager)
            return;

        int quality = manager.QualityInfo.QualityLevel;
        foreach (var step in AllStep)
        {
            bool outranked = AllStep.Any(other =>
                other != step && other.StepId == step.StepId && other.QualityRequiredLevel > step.QualityRequiredLevel
            );
            if (outranked && step.QualityRequiredLevel < quality)
                continue;

            bool on = quality >= step.QualityRequiredLevel;
            foreach (var component in step.Components)
                SetComponent(component, on);
            foreach (var node in step.Objects)
                node.SetActive(on);
            foreach (var shader in step.Shaders)
                SetShader(shader, on);
        }
    }

    /// <summary>Switches the component, or writes the value for the case into its member of that name.</summary>
    public void SetComponent(ComponentQualityInfo component, bool activated)
    {
        if (component.ActivateOnQuality)
        {
            component.Component.Enabled = activated;
            return;
        }

        object? value = component.Type switch
        {
            ComponentQualityInfoType.Boolean => activated,
            ComponentQualityInfoType.Float => FloatFor(component, activated),
            ComponentQualityInfoType.String => activated
                ? component.ComponentStringValueOnActivate
                : component.ComponentStringValueOnDeactivate,
            ComponentQualityInfoType.Int => (int)MathF.Round(FloatFor(component, activated), MidpointRounding.ToEven),
            _ => null,
        };
        var type = component.Component.GetType();
        try
        {
            if (type.GetProperty(component.ComponentField, BindingFlags.Public | BindingFlags.Instance) is { } property)
                property.SetValue(component.Component, value);
            else
                type.GetField(component.ComponentField, BindingFlags.Public | BindingFlags.Instance)
                    ?.SetValue(component.Component, value);
        }
        catch (ArgumentException wrongType)
        {
            Log.Warning(
                $"SwitchOnQuality - {type.Name}.{component.ComponentField} takes no {component.Type}: {wrongType.Message}"
            );
        }
    }

    /// <summary>
    /// Gives every renderer under the objects, inactive ones for the moment included, the shader for the case. A name
    /// that no shader has leaves the renderer's shader as it was.
    /// </summary>
    public void SetShader(ShaderInfo shaderInfo, bool activated)
    {
        string name = activated ? shaderInfo.ShaderActivateName : shaderInfo.ShaderDeactivateName;
        var shader = Shader.Find(name);
        foreach (var node in shaderInfo.AllObjects)
        {
            bool wasActive = node.IsActive;
            node.SetActive(true);
            foreach (var renderer in node.GetAllInChildren<MeshRenderer>())
            {
                bool own = renderer.Node.IsActive;
                renderer.Node.SetActive(true);
                if (shader is not null)
                    renderer.Material.Shader = shader;
                else
                    Log.Warning(
                        $"SwitchOnQuality - no shader is called \"{name}\": {renderer} keeps {renderer.Material.Shader}."
                    );
                renderer.Node.SetActive(own);
            }
            node.SetActive(wasActive);
        }
    }

    protected override void OnFirstUpdate()
    {
        if (Singleton<PerformanceManager>.Value is { } manager)
        {
            listened = manager;
            manager.OnQualityChanged += SwitchQuality;
        }
        SwitchQuality();
    }

    protected override void OnDispose()
    {
        if (listened is not null)
            listened.OnQualityChanged -= SwitchQuality;
    }

    private static float FloatFor(ComponentQualityInfo component, bool activated) =>
        activated ? component.ComponentFloatValueOnActivate : component.ComponentFloatValueOnDeactivate;
}
