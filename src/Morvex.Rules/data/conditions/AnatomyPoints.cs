/*
 * Holds one float for each of eight body systems and does arithmetic across them. The arithmetic
 * methods hand a function to Change, directly or through Add, and Change runs it over the eight
 * properties and returns the same instance. A chain such as a.Add(b).Abs() therefore alters a
 * itself, so call Clone first when the old values are still needed.
 */
namespace zudeviduduvoze.morvex.data;

/// <summary>A value for each of eight body systems. Arithmetic works in place and returns this vector, so calls chain.</summary>
public sealed class AnatomyPoints(float value = 0)
{
    public float Circulatory { get; set; } = value;
    public float Digestive { get; set; } = value;
    public float Immune { get; set; } = value;
    public float Muscular { get; set; } = value;
    public float Nervous { get; set; } = value;
    public float Respiratory { get; set; } = value;
    public float Skeletal { get; set; } = value;
    public float Renal { get; set; } = value;

    /// <summary>
    /// Values keep their sign, so 5 in one system and -5 in another cancel to 0.
    /// </summary>
    public float Total => Circulatory + Digestive + Immune + Muscular + Nervous + Respiratory + Skeletal + Renal;

    /// <summary>0 for a system that has no value.</summary>
    public float GetPointsBySystem(SystemName system) =>
        system switch
        {
            SystemName.Circulatory => Circulatory,
            SystemName.Digestive => Digestive,
            SystemName.Immune => Immune,
            SystemName.Muscular => Muscular,
            SystemName.Nervous => Nervous,
            SystemName.Respiratory => Respiratory,
            SystemName.Skeletal => Skeletal,
            SystemName.Renal => Renal,
            _ => 0,
        };

    /// <summary>A system that has no value is ignored.</summary>
    public AnatomyPoints UpdateValueBySystem(SystemName system, float value) =>
        Change((each, own) => each == system ? value : own);

    /// <summary>
    /// An own value of 10 with 4 in points and a factor of 0.5 becomes 12.
    /// </summary>
    public AnatomyPoints Add(AnatomyPoints points, float multiplyFactor = 1) =>
        Change((system, own) => own + points.GetPointsBySystem(system) * multiplyFactor);

    public AnatomyPoints Substract(AnatomyPoints points) => Add(points, -1);

    /// <summary>
    /// Works system by system, so a 0 in points clears that system here.
    /// </summary>
    public AnatomyPoints Multiply(AnatomyPoints points) =>
        Change((system, own) => own * points.GetPointsBySystem(system));

    public AnatomyPoints Multiply(float value) => Change((_, own) => own * value);

    /// <summary>
    /// The ratio is applied before the sign is dropped: -4 with 0.5 gives 2.
    /// </summary>
    public AnatomyPoints Abs(float ratio = 1) => Change((_, own) => Math.Abs(own * ratio));

    /// <summary>Moves each value towards zero by a share of itself.</summary>
    public AnatomyPoints Inverse(float ratio) =>
        Change((_, own) => own > 0 ? own - own * ratio : own + Math.Abs(own * ratio));

    /// <summary>
    /// A shallow copy is enough because the state is only floats.
    /// </summary>
    public AnatomyPoints Clone() => (AnatomyPoints)MemberwiseClone();

    /// <summary>
    /// Stores each result before the next system is computed, so a function should read only the
    /// system it is given. Keeping to that also lets a vector be added to itself.
    /// </summary>
    private AnatomyPoints Change(Func<SystemName, float, float> change)
    {
        Circulatory = change(SystemName.Circulatory, Circulatory);
        Digestive = change(SystemName.Digestive, Digestive);
        Immune = change(SystemName.Immune, Immune);
        Muscular = change(SystemName.Muscular, Muscular);
        Nervous = change(SystemName.Nervous, Nervous);
        Respiratory = change(SystemName.Respiratory, Respiratory);
        Skeletal = change(SystemName.Skeletal, Skeletal);
        Renal = change(SystemName.Renal, Renal);
        return this;
    }
}
