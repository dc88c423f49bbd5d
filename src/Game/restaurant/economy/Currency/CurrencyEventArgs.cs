/*
 * Carries the changed amount; Currency reuses one instance, so listeners must read Value during
 * the call.
 */
namespace Orvanta.Game.Economy;

public sealed class CurrencyEventArgs<T>(T value) : EventArgs
{
    public T Value { get; internal set; } = value;
}
