using Dapper;

namespace Morvex.BackOffice;

/// <summary>Work that must be done once, such as a day's payout: each is named, and its name is kept once done.</summary>
internal sealed class Duties(Store store)
{
    private readonly HashSet<string> done = [];

    /// <summary>Whether the work is done, asking the store only until it is.</summary>
    public bool IsDone(string name)
    {
        if (done.Contains(name))
            return true;
        if (store.Sql.ExecuteScalar<int>("SELECT COUNT(*) FROM duties WHERE name = @name", new { name }) == 0)
            return false;
        done.Add(name);
        return true;
    }

    /// <summary>Notes the work as done, as part of the transaction that does it.</summary>
    public void Take(string name)
    {
        store.Sql.Execute("INSERT INTO duties VALUES (@name) ON CONFLICT DO NOTHING", new { name });
        done.Add(name);
    }

    /// <summary>Forgets what a failed transaction noted.</summary>
    public void Forget(IEnumerable<string> names) => done.ExceptWith(names);
}
