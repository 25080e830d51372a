namespace zudeviduduvoze.morvex.anatomy;

/// <summary>An effect that plays with a body animation.</summary>
/// <param name="Delay">Seconds into the animation.</param>
/// <param name="AnimationTime">For how many seconds it emits.</param>
public sealed record BodyAnimationStepParticles(ParticleSystem Particles, float Delay, float AnimationTime = 2);
