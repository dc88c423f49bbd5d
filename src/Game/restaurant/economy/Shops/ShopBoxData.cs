namespace Orvanta.Game.Economy;

/// <summary>The gift box a newly opened shop appears from.</summary>
public sealed class ShopBoxData(ShopData data, Action? complete = null)
{
    /// <summary>The shop being opened.</summary>
    public ShopData Data { get; } = data;

    /// <summary>Called when the opening animation ends.</summary>
    public Action? Complete { get; } = complete;
}
