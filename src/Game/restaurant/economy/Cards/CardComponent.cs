using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>
/// The player's cards: one per card row, read from "PlayerCardData" once per process; copies from the boxes,
/// level-ups, the weighted draw and the calculator that turns owned cards into bonuses.
/// </summary>
public sealed class CardComponent : ISavedRestaurantComponent, ICardReceiver
{
    /// <summary>Coins for one card box.</summary>
    public const int card_base_jintiao = 25;

    /// <summary>Cards a box holds.</summary>
    public const int CardsPerBox = 3;

    /// <summary>Every row has the same chance in the draw.</summary>
    public const int CardWeight = 100;

    private readonly SettingStore m_Setting;
    private readonly Func<int, int, int> m_Range;
    private readonly Dictionary<int, CardData> cards = new();
    private readonly Dictionary<int, CardData> CommodityCards = new();
    private DRCard[] drCards = [];
    private CardAdditionCalculator? m_Calculator;
    private bool m_loaded;

    /// <param name="range">An integer in [min, max); the game's seeded source unless a test gives its own.</param>
    public CardComponent(SettingStore setting, Func<int, int, int>? range = null)
    {
        m_Setting = setting;
        m_Range = range ?? GameRandom.Range;
    }

    /// <summary>A card received copies or levelled up.</summary>
    public event EventHandler<CardData>? CardChanged;

    /// <summary>Every card row has its card; nothing is saved before.</summary>
    public bool inited { get; private set; }

    /// <summary>
    /// Once per process. Without the card table nothing is built (and nothing saved), so the stored cards survive
    /// a table that failed to load.
    /// </summary>
    public void Load()
    {
        if (m_loaded)
            return;
        IDataTable<DRCard>? table = RestaurantGameEntry.DataTable?.GetDataTable<DRCard>();
        if (table == null)
        {
            Log.Error("[CardComponent]Load needs the card table.");
            return;
        }
        m_loaded = true;
        InitCards(table.GetAllDataRows(), PlayerCardCollection.Load(m_Setting));
    }

    /// <summary>Only after the cards were built, so a save never replaces cards it did not read.</summary>
    public void Save()
    {
        if (inited)
            PlayerCardCollection.Save(m_Setting, cards.Values);
    }

    public IReadOnlyCollection<CardData> GetCardList() => cards.Values;

    public CardData? GetCard(int id) => cards.GetValueOrDefault(id);

    public CardData? GetCardByCommodityId(int commodityId) => CommodityCards.GetValueOrDefault(commodityId);

    /// <summary>The main screen's hint: some card has the copies for its next level.</summary>
    public bool CardCanUpgrade()
    {
        foreach (CardData card in cards.Values)
        {
            if (card.CanUpgrade)
                return true;
        }
        return false;
    }

    public CardAdditionCalculator GetAdditionCalculator()
    {
        if (m_Calculator == null)
        {
            m_Calculator = new CardAdditionCalculator(cards);
            m_Calculator.UpdateCards();
        }
        return m_Calculator;
    }

    /// <summary>Owned cards first, by rarity from high to low and then the earliest first; then the others by rarity.</summary>
    public List<CardData> GetCardListInDisplayOrder() =>
        cards.Values.Where(card => card.Owned).OrderByDescending(card => card.cfg?.Rare ?? 0).ThenBy(card => card.Unlocktime)
            .Concat(cards.Values.Where(card => !card.Owned).OrderByDescending(card => card.cfg?.Rare ?? 0))
            .ToList();

    public CardData? AddCard(int cardId, int count = 1)
    {
        if (!cards.TryGetValue(cardId, out CardData? card) || count < 1)
            return card;
        if (card.num == 0)
            card.Unlocktime = GameClock.Now;
        card.Add(count);
        Changed(card);
        return card;
    }

    public bool UpgradeCard(int cardId)
    {
        if (!cards.TryGetValue(cardId, out CardData? card) || !card.Upgrade())
            return false;
        Changed(card);
        return true;
    }

    /// <summary>Count rows picked by weight with replacement, each as a display card at level 1; none before loading.</summary>
    public List<CardData> GetRandomCard(int count = CardsPerBox)
    {
        var picked = new List<CardData>(count);
        if (!inited)
            return picked;
        for (int i = 0; i < count; i++)
        {
            int index = RandomHelper.GetRandomIndex(drCards, static _ => CardWeight, m_Range);
            if (index >= 0)
                picked.Add(new CardData(drCards[index]) { level = 1 });
        }
        return picked;
    }

    /// <summary>The money price of the next money-paid box on that island.</summary>
    public Money GetMoneyBoxPrice(int islandId) => new(MoneyBoxPriceValue(islandId));

    /// <summary>The money box's price as a number, for screens that ask every second.</summary>
    public double MoneyBoxPriceValue(int islandId) =>
        RestaurantGameEntry.Island?.MoneyBoxValue(islandId) ?? IslandComponent.card_base_money;

    public bool CanOpenBox(CardBoxType box, IIslandEconomy game) => box switch
    {
        CardBoxType.Free => RestaurantGameEntry.Shop?.FreeTreasureBox?.Reach == true,
        CardBoxType.Owned => (RestaurantGameEntry.Shop?.TreasureBoxCount ?? 0) > 0,
        CardBoxType.Coin => game.Coin.IsEnough(card_base_jintiao),
        CardBoxType.Money => RestaurantGameEntry.Island != null && game.Money.Value >= MoneyBoxPriceValue(game.IslandId),
        _ => false,
    };

    /// <summary>
    /// Pays for the box and draws its cards; none, with nothing paid, when it cannot be opened. The free box
    /// costs nothing here: its timer restarts when the draw is credited. A paid money box raises the next price.
    /// </summary>
    public CardDraw? OpenBox(CardBoxType box, IIslandEconomy game)
    {
        if (!inited || drCards.Length == 0 || !CanOpenBox(box, game) || !PayFor(box, game))
            return null;
        return new CardDraw(box, GetRandomCard());
    }

    /// <summary>
    /// Adds one copy of each drawn card, once per draw. The free box credits only while it is still due, so two
    /// free draws opened together give one box of cards.
    /// </summary>
    public bool Credit(CardDraw draw)
    {
        if (draw.Credited)
            return false;
        draw.Credited = true;
        if (draw.Box == CardBoxType.Free)
            return RestaurantGameEntry.Shop?.FetchTreasureBox(draw.Cards.Select(card => card.Id).ToList(), this) == true;
        foreach (CardData card in draw.Cards)
            AddCard(card.Id);
        return true;
    }

    private bool PayFor(CardBoxType box, IIslandEconomy game)
    {
        switch (box)
        {
            case CardBoxType.Free:
                return true;
            case CardBoxType.Owned:
                RestaurantGameEntry.Shop!.TreasureBoxCount -= 1;
                return true;
            case CardBoxType.Coin:
                return game.UseCoin(card_base_jintiao);
            case CardBoxType.Money:
                if (!game.UseMoney(GetMoneyBoxPrice(game.IslandId)))
                    return false;
                RestaurantGameEntry.Island!.IncreaseBoxMoney(game.IslandId);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A saved card whose row is gone is dropped with a warning; the others load.</summary>
    private void InitCards(DRCard[] rows, Dictionary<int, CardData> saved)
    {
        drCards = rows;
        cards.Clear();
        CommodityCards.Clear();
        foreach (DRCard row in rows)
        {
            CardData card = saved.Remove(row.Id, out CardData? stored) ? stored : new CardData();
            card.cfg = row;
            cards[row.Id] = card;
            if (row.CommodityId > 0)
                CommodityCards[row.CommodityId] = card;
        }
        foreach (int id in saved.Keys)
            Log.Warning("[CardComponent]Card {0} has no row any more and is dropped.", id);
        inited = true;
        m_Calculator?.UpdateCards();
        Log.Info("[CardComponent]Loaded {0} cards", cards.Count);
    }

    private void Changed(CardData card)
    {
        m_Calculator?.UpdateCards();
        CardChanged?.Invoke(this, card);
    }
}
