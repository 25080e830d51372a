namespace zudeviduduvoze.morvex.doctors;

/// <summary>Sits on every loaded doctor's figure, to dim it or light it up.</summary>
public sealed class Doctor3d : Component
{
    public IReadOnlyList<Material> DoctorSkinMaterial =>
        field ??= Utils.GetAllMaterials(Node).FindAll(material => material.Shader == Shader.Smart);

    public IReadOnlyList<DoctorGlowShader> DoctorGlowMaterial => field ??= GetGlowShaderFromDoctor(this);

    public static List<DoctorGlowShader> GetGlowShaderFromDoctor(Doctor3d doctor) =>
        [
            .. from part in doctor.Node.GetAllInChildren<MeshRenderer>(includeInactive: true)
            from material in part.Materials
            where material.Shader == Shader.Ghost
            select new DoctorGlowShader(part, material),
        ];

    /// <summary>Runs on real time, since doctors also speak while a match is paused.</summary>
    public void SetBrightness(float brightness, bool showGlow, float speed)
    {
        foreach (var material in DoctorSkinMaterial)
        {
            material.KillTweens();
            material.TweenFloat("_MainBgt", brightness, speed).SetUnscaled();
        }
        foreach (var (part, glow) in DoctorGlowMaterial)
        {
            part.Materials.Remove(glow);
            if (showGlow)
                part.Materials.Add(glow);
        }
    }
}
