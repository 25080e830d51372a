namespace zudeviduduvoze.morvex.doctors;

/// <summary>A part of a doctor, and the material that lays a rim of light over it.</summary>
public sealed record DoctorGlowShader(MeshRenderer ObjectWithMaterial, Material ShaderToRemember);
