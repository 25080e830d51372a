namespace zudeviduduvoze.commonscripts.shop;

/// <summary>An amount of one currency, with changes that stay pending until they are committed or rolled back.</summary>
public sealed class Currency
{
    private int total;
    private int pending;

    public Currency() { }

    public Currency(int id) => Id = id;

    /// <summary>Raised whenever the amount changes, but for <see cref="UpdateTotal"/>.</summary>
    public event Action<Currency>? OnValueChanged;

    public int Id { get; set; }

    public int Total
    {
        get => total;
        set
        {
            total = value;
            OnValueChanged?.Invoke(this);
        }
    }

    /// <summary>Changes the amount at once; the change stays pending until <see cref="Commit"/>.</summary>
    /// <exception cref="OverflowException">The amount would pass what it can hold.</exception>
    public void AddTransaction(int value)
    {
        (total, pending) = (checked(total + value), checked(pending + value));
        OnValueChanged?.Invoke(this);
    }

    public void Commit() => pending = 0;

    /// <summary>Takes back every change since the last commit.</summary>
    public void Rollback()
    {
        total -= pending;
        OnValueChanged?.Invoke(this);
        pending = 0;
    }

    /// <summary>Sets the amount quietly, as when the server's figure arrives.</summary>
    public void UpdateTotal(int total) => this.total = total;
}

/// <summary>The currencies of a game, with one event for a change of any of them.</summary>
public sealed class CurrencyManager : IDisposable
{
    public CurrencyManager() { }

    public CurrencyManager(IEnumerable<int> ids)
    {
        List<Currency> all = [.. ids.Select(id => new Currency(id))];
        Currencies = all.Count > 0 ? all : null;
    }

    public event Action<Currency>? OnCurrencyChanged;

    public List<Currency>? Currencies { get; private set; }

    public Currency? this[int id] => Currencies?.SingleOrDefault(currency => currency.Id == id);

    /// <summary>Starts passing the currencies' changes on.</summary>
    public void Init()
    {
        foreach (var currency in Currencies ?? [])
            currency.OnValueChanged += Currency_OnValueChanged;
    }

    public void Dispose()
    {
        if (Currencies is null)
            return;
        foreach (var currency in Currencies)
            currency.OnValueChanged -= Currency_OnValueChanged;
        Currencies.Clear();
        Currencies = null;
    }

    private void Currency_OnValueChanged(Currency currency) => OnCurrencyChanged?.Invoke(currency);
}
