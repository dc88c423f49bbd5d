using System.Text.Json.Serialization;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

/// <summary>
/// One card of the player: copies held towards the next level and the level (0: not owned). The first copy
/// unlocks the card; further copies are spent to level it up.
/// </summary>
public sealed class CardData : IJsonOnSerializing, IJsonOnDeserialized
{
    public DRCard? cfg;

    /// <summary>When the first copy arrived; not persisted.</summary>
    public DateTime Unlocktime;

    [JsonPropertyOrder(1)]
    public int num;

    [JsonPropertyOrder(2)]
    public int level;

    [JsonPropertyOrder(3)]
    public bool CanUpgrade;

    [JsonInclude, JsonPropertyOrder(4)]
    internal int _cardId;

    public CardData(DRCard? row = null) => cfg = row;

    [JsonConstructor]
    internal CardData()
    {
    }

    public int Id => cfg?.Id ?? _cardId;

    /// <summary>Copies needed for the next level.</summary>
    public int UpgradeCardNum => level switch
    {
        1 => 2,
        2 => 5,
        _ => 10,
    };

    /// <summary>The filled part of the progress bar.</summary>
    public int LevelCardNum => Math.Min(num, UpgradeCardNum);

    public bool Owned => level >= 1;

    /// <summary>The card's bonus at its level: a fixed ladder for the upgrade-discount card, else the row's value per level.</summary>
    public float effect => cfg == null ? 0f : CalcEffect(cfg, level);

    public string Title => cfg == null ? "" : RestaurantGameEntry.GetString(cfg.Title);

    /// <summary>
    /// The localized description, with "\n" as a line break, {0} the bonus in percent and {1} empty. The percent
    /// is rounded to hundredths: 0.15 in single precision times 100 would otherwise show as 15.000001.
    /// </summary>
    public string Desc
    {
        get
        {
            if (cfg == null)
                return "";
            string text = RestaurantGameEntry.GetString(cfg.Desc).Replace("\\n", "\n", StringComparison.Ordinal);
            return TableText.Format(text, MathF.Round(effect * 100f, 2), "");
        }
    }

    /// <summary>Marked new on the card screen on the day its first copy arrived.</summary>
    public bool IsNewToday => Owned && Unlocktime.Date == GameClock.Now.Date;

    public static float CalcEffect(DRCard row, int level)
    {
        if (row.Id != CardAdditionCalculator.ShopUpgradeDiscountCardId)
            return row.Value * level;
        return level switch
        {
            1 => 0.35f,
            2 => 0.6f,
            3 => 0.7f,
            4 => 0.8f,
            5 => 0.85f,
            _ => 0.9f,
        };
    }

    /// <summary>Adds copies; the first copy of a card not owned is used to unlock it. Nothing happens for no copies.</summary>
    public void Add(int count)
    {
        if (count < 1)
            return;
        num += count;
        if (level == 0)
        {
            num -= 1;
            level = 1;
        }
        if (LevelCardNum >= UpgradeCardNum)
            CanUpgrade = true;
    }

    /// <summary>
    /// Spends the copies of the current level for one level more. The copies are checked as well as the flag,
    /// so a flag read from an older save can never take the count below zero.
    /// </summary>
    public bool Upgrade()
    {
        if (!CanUpgrade || num < UpgradeCardNum)
            return false;
        num -= UpgradeCardNum;
        level += 1;
        CanUpgrade = LevelCardNum >= UpgradeCardNum;
        return true;
    }

    /// <summary>A card whose own id was damaged takes the one it is stored under, or the next save would lose which card it is.</summary>
    internal void ReadAs(int id)
    {
        if (_cardId > 0 || id <= 0)
            return;
        _cardId = id;
        ((IJsonOnDeserialized)this).OnDeserialized();
    }

    void IJsonOnSerializing.OnSerializing() => _cardId = Id;

    /// <summary>Only owned cards are stored, so a level lost to damage reads as the first, keeping the card and its copies.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (level < 1)
        {
            Log.Warning("[CardData]Stored card {0} at level {1}; read as level 1.", _cardId, level);
            level = 1;
        }
        if (_cardId <= 0)
            return;
        cfg = RestaurantGameEntry.GetRow<DRCard>(_cardId);
        if (LevelCardNum >= UpgradeCardNum)
            CanUpgrade = true;
    }
}
