using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The reward form's data: what it pays and how it shows it.</summary>
public sealed class RewardContent
{
    public RewardType rewardType;

    /// <summary>Null shows the default title.</summary>
    public string? title;

    public Money money = new();

    /// <summary>Coins or boxes.</summary>
    public int num;

    /// <summary>Treasure boxes a coins-and-money pack also holds.</summary>
    public int box;

    public string desc = string.Empty;

    /// <summary>Null shows the type's default picture.</summary>
    public string? sprite;
}
