/*
 * Drives a particle system as an ability animation: a forward start sizes the node and replays the
 * particles from empty, and a stop also starts the base class's finish timer.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>A particle effect, sized apart from what it stands on.</summary>
public sealed class AbilityParticleAnimation : AbilityAnimationBase
{
    public required ParticleSystem Particle { get; init; }

    public override void StartAnimation(float scaleFactor)
    {
        base.StartAnimation(scaleFactor);
        Particle.Node.SetActive(true);
        var parent = Node.Parent;
        // Without a parent the local scale is the world scale, so the parent's scale does not
        // distort the size; reattaching keeps it.
        Node.SetParent(null, keepWorldPlacement: true);
        Node.LocalScale = startScale * ScaleFactor;
        Node.SetParent(parent, keepWorldPlacement: true);
        foreach (var system in Particle.Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.SimulationSpeed = SpeedFactor;
        Particle.Clear();
        Particle.Play();
    }

    public override void StartAnimationReverse(float scaleFactor)
    {
        Node.SetActive(true);
        Particle.Node.SetActive(true);
        Particle.Play();
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        Particle.Stop();
    }
}
