using System.Reflection;
using System.Text;

namespace zudeviduduvoze.commonscripts.sqlite;

/// <summary>Gives a column the default 0.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class DefaultZeroAttribute : Attribute;

/// <summary>Leaves a member out of the table.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class IgnoreCodeFirstAttribute : Attribute;

/// <summary>Writes the SQL that creates the table of a record type, a column for each of its public members.</summary>
public sealed class TableClassCodeFirstGenerator
{
    public TableClassCodeFirstGenerator(Type type)
    {
        ClassName = type.Name;
        Fields =
        [
            .. DeclarationOrder(type)
                .Where(member => !member.IsDefined(typeof(IgnoreCodeFirstAttribute)))
                .Select(member => new KeyValuePair<MemberInfo, Type>(member, ValueType(member))),
        ];
    }

    public string ClassName { get; }

    /// <summary>The members that get a column, in the order declared, with their value types.</summary>
    public List<KeyValuePair<MemberInfo, Type>> Fields { get; }

    /// <summary>The column type of each value type that has one of its own; any other is stored as an integer.</summary>
    public static Dictionary<Type, string> dataMapper =>
        new()
        {
            [typeof(int)] = "INTEGER",
            [typeof(string)] = "TEXT",
            [typeof(bool)] = "INTEGER",
            [typeof(DateTime)] = "REAL",
            [typeof(float)] = "REAL",
        };

    public string CreateTableScript()
    {
        var mapper = dataMapper;
        var script = new StringBuilder();
        // Quoted, so that a record named like a keyword (Order, Group) still makes its table.
        script
            .Append("CREATE TABLE \"")
            .Append(ClassName.Replace("\"", "\"\"", StringComparison.Ordinal))
            .AppendLine("\"");
        script.AppendLine("(");
        foreach (var (index, (member, type)) in Fields.Index())
        {
            script.Append("\t '").Append(member.Name.Replace("'", "''", StringComparison.Ordinal)).Append('\'');
            script.Append(mapper.TryGetValue(type, out var column) ? "\t" + column : " INTEGER");
            if (member.Name == "Id")
                script.Append(" NOT NULL PRIMARY KEY AUTOINCREMENT UNIQUE");
            if (member.IsDefined(typeof(DefaultZeroAttribute)))
                script.Append(" NOT NULL DEFAULT 0");
            if (type.IsEnum)
                script.Append(" NOT NULL DEFAULT 0");
            if (index < Fields.Count - 1)
                script.Append(',');
            script.AppendLine();
        }
        script.AppendLine(");");
        return script.ToString();
    }

    /// <summary>
    /// Public instance properties and fields, a base class's before its heirs', each class's as written. An override
    /// keeps the place of the member that it overrides.
    /// </summary>
    private static IEnumerable<MemberInfo> DeclarationOrder(Type type)
    {
        Stack<Type> lineage = [];
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            lineage.Push(level);
        return lineage.SelectMany(DeclaredInOrder);
    }

    /// <summary>
    /// Fields and properties keep their written order each in a table of their own, so the two are merged by the
    /// fields' table, where the compiler puts an auto-property's backing field at the property's place. A property
    /// with no backing field of its own follows the property written before it.
    /// </summary>
    private static IEnumerable<MemberInfo> DeclaredInOrder(Type level)
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var fields = level
            .GetFields(declared | BindingFlags.NonPublic)
            .OrderBy(field => field.MetadataToken)
            .Select((field, place) => (field, place))
            .ToList();
        var placeOf = fields.ToDictionary(each => each.field.Name, each => each.place, StringComparer.Ordinal);

        List<(MemberInfo Member, int Place, int After)> members =
        [
            .. fields.Where(each => each.field.IsPublic).Select(each => ((MemberInfo)each.field, each.place, 0)),
        ];
        int place = -1;
        var properties = level
            .GetProperties(declared)
            .Where(property =>
                property.GetMethod is { IsPublic: true } getter && getter.GetBaseDefinition().DeclaringType == level
            )
            .OrderBy(property => property.MetadataToken);
        foreach (var (index, property) in properties.Index())
        {
            bool stored = placeOf.TryGetValue($"<{property.Name}>k__BackingField", out int backing);
            place = stored ? backing : place;
            members.Add((property, place, stored ? 0 : 1 + index));
        }
        return members.OrderBy(each => each.Place).ThenBy(each => each.After).Select(each => each.Member);
    }

    private static Type ValueType(MemberInfo member) =>
        member switch
        {
            PropertyInfo property => property.PropertyType,
            FieldInfo field => field.FieldType,
            _ => throw new ArgumentException($"{member.Name} holds no value.", nameof(member)),
        };
}
