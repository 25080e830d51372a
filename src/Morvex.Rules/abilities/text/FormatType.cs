namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>The look of an expanded tag in an ability's text.</summary>
public enum FormatType
{
    Value = 0,
    ValuePercent = 1,
    Attribute = 2,
}
