/*
 * Writes edits of health conditions and their child rows to the SQLite game data. Every write goes
 * through Store, Delete or FlushDb into Edit, which takes the connection lock, checks power mode,
 * applies the change and drops the table's cached objects. Child rows are not compared with what
 * is stored: the old ones are deleted and the held ones written again.
 */
using Microsoft.Data.Sqlite;

namespace zudeviduduvoze.morvex.data;

// Editing of health conditions. Unless the layer was opened in power mode, these operations write nothing.
public sealed partial class DataLayer
{
    /// <summary>Stores a condition with all its children, as a new row when its key is 0.</summary>
    /// <returns>The condition's key.</returns>
    public int UpdateCondition(HealthConditionData condition)
    {
        // The condition goes first because the child rows copy its key, which a new condition has
        // only once it is stored.
        Store(condition);
        UpdateAnatomyPoints(condition);
        UpdateHealthConditionSymptomsData(condition);
        UpdateTreatments(condition);
        UpdateCostModifiers(condition);
        return condition.Id;
    }

    public void UpdateAnatomyPoints(HealthConditionData condition)
    {
        // The stored points go first, so a condition whose points are null ends up with none.
        Delete(GetAnatomyPoints(condition));
        if (!powerUser || condition.AnatomyPoints is not { } points)
            return;
        // Points have no key of their own: they share the condition's, which is how they are
        // matched to it.
        points.Id = condition.Id;
        Store(points);
    }

    public void UpdateHealthConditionSymptomsData(HealthConditionData condition) =>
        ReplaceChildren(condition, GetSymptomsByCondition(condition), condition.HealthConditionSymptomsData);

    public void UpdateTreatments(HealthConditionData condition) =>
        ReplaceChildren(condition, GetTreatmentsByCondition(condition), condition.Treatments);

    public void UpdateCostModifiers(HealthConditionData condition) =>
        ReplaceChildren(condition, GetCostsModifiersByCondition(condition), condition.CostsModifiers);

    public void RemoveHealthConditionSymptomsData(HealthConditionSymptomsData row) => Delete(row);

    public void AddHealthConditionSymptomsData(
        int conditionDataId,
        int symptomId,
        SymptomSeverity severity,
        int primary
    ) =>
        Store(
            new HealthConditionSymptomsData
            {
                HealthConditionId = conditionDataId,
                SymptomId = symptomId,
                SymptomSeverity = severity,
                Primary = primary,
            }
        );

    /// <summary>Deletes a condition and the children it holds.</summary>
    public void DeleteCondition(HealthConditionData condition)
    {
        // Works from the children this object holds, not from a fresh query, so load them before
        // calling. The condition's own row goes last.
        Delete(condition.AnatomyPoints);
        condition.Treatments.ForEach(Delete);
        condition.HealthConditionSymptomsData.ForEach(Delete);
        condition.CostsModifiers.ForEach(Delete);
        Delete(condition);
    }

    /// <summary>Deletes every condition with its points, and every symptom.</summary>
    public void FlushDb()
    {
        Type[] tables =
        [
            typeof(HealthConditionData),
            typeof(AnatomyPointsData),
            typeof(HealthConditionSymptomsData),
            typeof(SymptomData),
        ];
        foreach (var table in tables)
            Edit(table, (map, connection) => map.DeleteAll(connection));
    }

    private void ReplaceChildren(
        HealthConditionData condition,
        IEnumerable<HealthConditionChild> stored,
        IEnumerable<HealthConditionChild> held
    )
    {
        // Edit would refuse the writes anyway, but without this check the loop below would still
        // clear the keys of the rows in memory.
        if (!powerUser)
            return;

        foreach (var row in stored)
            Delete(row);
        foreach (var row in held)
        {
            // Key 0 makes the row a new one. With rows 4 and 5 stored and only 5 held, both are
            // deleted and the held one is inserted afresh, so don't rely on a child's key
            // surviving an update.
            row.Id = 0;
            row.HealthConditionId = condition.Id;
            Store(row);
        }
    }

    /// <summary>
    /// The runtime type picks the table, so rows passed as a base type still reach their own.
    /// </summary>
    private void Store(DataRecord row) => Edit(row.GetType(), (map, connection) => map.Write(connection, [row]));

    private void Delete(DataRecord? row)
    {
        // The pattern also rejects null and rows that were never stored.
        if (row is { Id: > 0 })
            Edit(row.GetType(), (map, connection) => map.Delete(connection, row.Id));
    }

    private void Edit(Type table, Action<TableMap, SqliteConnection> change)
    {
        lock (connectionLock)
        {
            if (!powerUser || Connection is null)
                return;
            change(TableMap.Of(table), Connection);
            // Without this, later reads could still be served the objects cached before the
            // change.
            cachedObjects.TryRemove(table, out _);
        }
    }
}
