namespace zudeviduduvoze.morvex.doctors;

/// <summary>A part of a doctor that is made of light, and its material.</summary>
public sealed record DoctorGlowShader(MeshRenderer ObjectWithMaterial, Material ShaderToRemember);
