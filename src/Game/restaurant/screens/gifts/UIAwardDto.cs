using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The award form's data: what was found (money or coins) and the money amount found.</summary>
public sealed record UIAwardDto(UIAwardDto.Kind _type, Money money)
{
    public enum Kind
    {
        money = 0,
        jintiao = 1,
    }
}
