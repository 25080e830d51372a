namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>The kind of value that a quality step writes into a component's member.</summary>
public enum ComponentQualityInfoType
{
    Boolean = 0,
    Float = 1,
    String = 2,
    Int = 3,
}
