namespace zudeviduduvoze.morvex.data;

/// <summary>Marks a settable property of a <see cref="DataRecord"/> as run-time state rather than a column.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
