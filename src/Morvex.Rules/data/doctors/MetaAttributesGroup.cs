using System.Collections.Concurrent;
using System.Reflection;

namespace zudeviduduvoze.morvex.data.meta;

/// <summary>
/// Names the columns of a <see cref="MetaAttributes"/> row. A group declares each value as a public field or auto-property:
/// <c>public MetaAttributeField Damage { get; } = new("Val1");</c>
/// </summary>
public abstract class MetaAttributesGroup
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Declared = new();

    /// <summary>The group's values in the order of declaration, those of a base group first.</summary>
    public IReadOnlyList<MetaAttributeField> Fields =>
        field ??= Array.ConvertAll(
            Declared.GetOrAdd(GetType(), FindDeclared),
            each => (MetaAttributeField)each.GetValue(this)!
        );

    public void LoadValues(MetaAttributes attributes)
    {
        foreach (var each in Fields)
            each.Value = attributes.GetValueByFieldName(each.DataMap);
    }

    private static FieldInfo[] FindDeclared(Type? type) =>
        type is null
            ? []
            :
            [
                .. FindDeclared(type.BaseType),
                .. type.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                    .Where(each => each.FieldType == typeof(MetaAttributeField))
                    .OrderBy(each => each.MetadataToken),
            ];
}
