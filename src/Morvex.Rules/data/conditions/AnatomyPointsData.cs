/*
 * Keeps two sets of eight values in one row, one for the start and one for the repeats, and
 * converts each set to and from an AnatomyPoints vector. The getters build a new vector on each
 * call, so arithmetic on it leaves the row unchanged. To change the row, get the vector, compute
 * on it and pass it to the matching update method.
 */
namespace zudeviduduvoze.morvex.data;

/// <summary>What a condition does to each body system when it starts and at each repeat. It has its condition's key.</summary>
public sealed class AnatomyPointsData : DataRecord
{
    /// <summary>
    /// The getter and UpdateInitPoints both list these eight by name; one left out of the getter
    /// would read as 0.
    /// </summary>
    public float InitCirculatory { get; set; }
    public float InitDigestive { get; set; }
    public float InitImmune { get; set; }
    public float InitMuscular { get; set; }
    public float InitNervous { get; set; }
    public float InitRespiratory { get; set; }
    public float InitSkeletal { get; set; }
    public float InitRenal { get; set; }
    public float RepeatCirculatory { get; set; }
    public float RepeatDigestive { get; set; }
    public float RepeatImmune { get; set; }
    public float RepeatMuscular { get; set; }
    public float RepeatNervous { get; set; }
    public float RepeatRespiratory { get; set; }
    public float RepeatSkeletal { get; set; }
    public float RepeatRenal { get; set; }

    /// <summary>A new vector, which the caller may change.</summary>
    public AnatomyPoints GetInitAnatomyPoints() =>
        new()
        {
            Circulatory = InitCirculatory,
            Digestive = InitDigestive,
            Immune = InitImmune,
            Muscular = InitMuscular,
            Nervous = InitNervous,
            Respiratory = InitRespiratory,
            Skeletal = InitSkeletal,
            Renal = InitRenal,
        };

    /// <inheritdoc cref="GetInitAnatomyPoints"/>
    public AnatomyPoints GetRepeatAnatomyPoints() =>
        new()
        {
            Circulatory = RepeatCirculatory,
            Digestive = RepeatDigestive,
            Immune = RepeatImmune,
            Muscular = RepeatMuscular,
            Nervous = RepeatNervous,
            Respiratory = RepeatRespiratory,
            Skeletal = RepeatSkeletal,
            Renal = RepeatRenal,
        };

    /// <summary>
    /// Replaces the stored values and does not add to them. To raise InitRenal from 3 to 5, add 2
    /// to the vector from GetInitAnatomyPoints and pass in the result.
    /// </summary>
    public void UpdateInitPoints(AnatomyPoints points)
    {
        InitCirculatory = points.Circulatory;
        InitDigestive = points.Digestive;
        InitImmune = points.Immune;
        InitMuscular = points.Muscular;
        InitNervous = points.Nervous;
        InitRespiratory = points.Respiratory;
        InitSkeletal = points.Skeletal;
        InitRenal = points.Renal;
    }

    /// <summary>
    /// Leaves the Init values alone. The floats are copied, so later arithmetic on points does not
    /// reach the row.
    /// </summary>
    public void UpdateRepeatPoints(AnatomyPoints points)
    {
        RepeatCirculatory = points.Circulatory;
        RepeatDigestive = points.Digestive;
        RepeatImmune = points.Immune;
        RepeatMuscular = points.Muscular;
        RepeatNervous = points.Nervous;
        RepeatRespiratory = points.Respiratory;
        RepeatSkeletal = points.Skeletal;
        RepeatRenal = points.Renal;
    }
}
