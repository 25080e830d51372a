/*
 * Turns a record type into SQL and back by reflection. Of builds one map per type and keeps it,
 * and the column dictionary made in the constructor then drives table creation, reading and
 * writing alike, so a new settable property of a supported type becomes a column without further
 * code. SqlType decides which property types are supported, and ReadValue must handle each type
 * that it accepts. The caller supplies the connection and any transaction.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace zudeviduduvoze.morvex.data;

/// <summary>The SQL of one record type, derived from its properties.</summary>
internal sealed class TableMap
{
    /// <summary>
    /// Maps depend only on the type, so they stay valid when another file is opened.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, TableMap> Maps = new();

    private readonly Type type;
    private readonly Dictionary<string, PropertyInfo> columns;

    private TableMap(Type type)
    {
        this.type = type;
        // Links and lists drop out here, having no public setter or no SQL type. False sorts
        // before true, so the ordering puts Id first and, being stable, leaves the other columns
        // in their reflected order.
        columns = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.SetMethod is { IsPublic: true } && SqlType(property.PropertyType) is not null)
            .Where(property => !property.IsDefined(typeof(NotStoredAttribute)))
            .OrderBy(property => property.Name != nameof(DataRecord.Id))
            .ToDictionary(property => property.Name);
    }

    public static TableMap Of(Type type) => Maps.GetOrAdd(type, type => new TableMap(type));

    public void CreateTable(SqliteConnection connection) =>
        connection.Execute($"CREATE TABLE \"{type.Name}\" ({string.Join(", ", columns.Values.Select(Declare))})");

    /// <summary>Reads every row by ascending key. Unknown columns are skipped, and a NULL leaves the property alone.</summary>
    public List<DataRecord> ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT * FROM \"{type.Name}\" ORDER BY Id";
        using var reader = command.ExecuteReader();
        // Columns are matched by name, so their order in the file does not matter. A property
        // whose column is absent keeps its initial value.
        var properties = Enumerable
            .Range(0, reader.FieldCount)
            .Select(i => columns.GetValueOrDefault(reader.GetName(i)))
            .ToArray();

        var rows = new List<DataRecord>();
        while (reader.Read())
        {
            var row = (DataRecord)Activator.CreateInstance(type)!;
            for (int i = 0; i < properties.Length; i++)
            {
                if (properties[i] is { } property && !reader.IsDBNull(i))
                    property.SetValue(row, ReadValue(reader, i, property.PropertyType));
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Stores the rows, each in place of any with its key. A row whose key is 0 is given the next free one.</summary>
    public void Write(SqliteConnection connection, IEnumerable<DataRecord> rows)
    {
        using var command = connection.CreateCommand();
        string names = string.Join(", ", columns.Keys.Select(name => $"\"{name}\""));
        string values = string.Join(", ", columns.Keys.Select(name => "$" + name));
        command.CommandText = $"INSERT OR REPLACE INTO \"{type.Name}\" ({names}) VALUES ({values}) RETURNING Id";
        foreach (var row in rows)
        {
            // AddWithValue appends, so without this the second row would add each name again.
            command.Parameters.Clear();
            foreach (var (name, property) in columns)
            {
                // A NULL key makes SQLite assign one: a row with Id 0 gets a new key, while one
                // with Id 7 replaces any stored row 7.
                bool keyToAssign = name == nameof(DataRecord.Id) && row.Id == 0;
                command.Parameters.AddWithValue(
                    "$" + name,
                    (keyToAssign ? null : property.GetValue(row)) ?? DBNull.Value
                );
            }
            // RETURNING yields the stored key, which goes back into the caller's record so that
            // other rows can link to it.
            row.Id = Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
    }

    public void Delete(SqliteConnection connection, int id) =>
        connection.Execute(string.Create(CultureInfo.InvariantCulture, $"DELETE FROM \"{type.Name}\" WHERE Id = {id}"));

    public void DeleteAll(SqliteConnection connection) => connection.Execute($"DELETE FROM \"{type.Name}\"");

    private string Declare(PropertyInfo column)
    {
        if (column.Name == nameof(DataRecord.Id))
        {
            // Anatomy points share the key of their health condition.
            return type == typeof(AnatomyPointsData)
                ? "Id INTEGER NOT NULL PRIMARY KEY"
                : "Id INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT UNIQUE";
        }

        // For GameServiceData this gives "Type" INTEGER NOT NULL DEFAULT 0, but a plain
        // "InternalId" TEXT, which may be NULL.
        bool defaultsToZero = column.PropertyType.IsEnum || type == typeof(MetaAttributes);
        return $"\"{column.Name}\" {SqlType(column.PropertyType)}{(defaultsToZero ? " NOT NULL DEFAULT 0" : "")}";
    }

    /// <summary>
    /// The type code of an enum is that of its underlying type, so int enums are stored as INTEGER.
    /// A nullable number such as int? has the code Object, gets null here and so has no column.
    /// </summary>
    private static string? SqlType(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Boolean => "INTEGER",
            TypeCode.Single => "REAL",
            TypeCode.String => "TEXT",
            _ => null,
        };

    /// <summary>
    /// The enum case must come before the plain Int32 one, which would match enums too. Text is the
    /// only type left for the last case.
    /// </summary>
    private static object ReadValue(SqliteDataReader reader, int column, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 when type.IsEnum => Enum.ToObject(type, reader.GetInt32(column)),
            TypeCode.Int32 => reader.GetInt32(column),
            TypeCode.Boolean => reader.GetBoolean(column),
            TypeCode.Single => reader.GetFloat(column),
            _ => reader.GetString(column),
        };
}
