namespace Orvanta.Game.Economy;

public abstract class ICurrency : IComparable
{
    public abstract int CompareTo(object? other);

    /// <summary>The text shown to the player.</summary>
    public abstract string ToFormatString();
}
