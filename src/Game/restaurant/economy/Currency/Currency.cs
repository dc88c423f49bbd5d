using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Economy;

/// <summary>A mutable amount that announces every change of its value.</summary>
public abstract class Currency<T> : ICurrency where T : struct, IComparable<T>, IEquatable<T>
{
    protected readonly CurrencyType currencyType;
    protected T value;
    private CurrencyEventArgs<T>? m_Changed;
    private bool m_Raising;

    protected Currency(CurrencyType type, T value)
    {
        currencyType = type;
        this.value = value;
    }

    public event EventHandler<CurrencyEventArgs<T>>? onValueChanged;

    /// <summary>Stored for readers of the text; the type is fixed by the class, so reading skips it.</summary>
    [JsonPropertyName("currencyType"), JsonPropertyOrder(1)]
    public CurrencyType Type => currencyType;

    public T Value
    {
        get => value;
        set
        {
            if (this.value.Equals(value))
                return;
            this.value = value;
            RaiseChanged();
        }
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}", value);

    /// <summary>Compares the other amount with this one, so an ascending sort puts larger amounts first.</summary>
    public override int CompareTo(object? other)
    {
        if (other is not Currency<T> currency)
            throw new ArgumentException("Only a currency of the same value type can be compared.", nameof(other));
        return currency.value.CompareTo(value);
    }

    public abstract void Add(T amount);

    public virtual void Add(Currency<T> other) => Add(other.Value);

    /// <summary>
    /// Amounts change on every payment, so each reuses one record that listeners read during the call; a change
    /// made by a listener while it is told gets a record of its own.
    /// </summary>
    private void RaiseChanged()
    {
        EventHandler<CurrencyEventArgs<T>>? handlers = onValueChanged;
        if (handlers == null)
            return;
        if (m_Raising)
        {
            handlers(this, new CurrencyEventArgs<T>(value));
            return;
        }
        m_Changed ??= new CurrencyEventArgs<T>(value);
        m_Changed.Value = value;
        m_Raising = true;
        try
        {
            handlers(this, m_Changed);
        }
        finally
        {
            m_Raising = false;
        }
    }
}
