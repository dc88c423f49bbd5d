/*
 * Pins the JSON text in which cards, achievement states and the player record are stored, and how
 * that text is read back. The collection classes save to and load from a store handed to them, so
 * tests open a second store on the same file to prove that the data reached the disk. Other tests
 * put hand-written text into the store to reach stale flags and unreadable input, for which the
 * scope supplies the captured log and the kept files.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class CollectionRecordTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void Only_owned_cards_are_written_and_read_back()
    {
        // The tables must be installed before the cards are built, because GetRow looks them up
        // through the locator.
        m_Scope.UseTables();
        var store = m_Scope.NewStore();
        var cards = new[]
        {
            new CardData(RestaurantGameEntry.GetRow<DRCard>(1)) { num = 2, level = 1, CanUpgrade = true },
            new CardData(RestaurantGameEntry.GetRow<DRCard>(203)),
        };

        PlayerCardCollection.Save(store, cards);

        const string expected = "{\"cardIds\":[1],\"cardList\":[{\"num\":2,\"level\":1,\"CanUpgrade\":true,\"_cardId\":1}]}";
        Assert.Equal(expected, m_Scope.NewStore().GetString(PlayerCardCollection.SettingKey));
        CardData read = Assert.Single(PlayerCardCollection.Load(m_Scope.NewStore())).Value;
        Assert.Equal((1, 2, 1, true), (read.cfg!.Id, read.num, read.level, read.CanUpgrade));
    }

    /// <summary>
    /// The saved flag is false in each case, so a true result can only come from comparing copies
    /// with the need: 2 at level 1, 5 at level 2. Nine copies at level 3 are not enough, as that
    /// level needs 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(4, 2, false)]
    [InlineData(5, 2, true)]
    [InlineData(9, 3, false)]
    public void Reading_a_card_restores_whether_it_can_level_up(int copies, int level, bool canUpgrade)
    {
        var store = m_Scope.NewStore();
        store.SetString(PlayerCardCollection.SettingKey,
            $"{{\"cardIds\":[7],\"cardList\":[{{\"num\":{copies},\"level\":{level},\"CanUpgrade\":false,\"_cardId\":7}}]}}");
        Assert.Equal(canUpgrade, PlayerCardCollection.Load(store)[7].CanUpgrade);
    }

    [Fact]
    public void Without_owned_cards_the_arrays_stay_empty()
    {
        Assert.Equal("{\"cardIds\":[],\"cardList\":[]}", PlayerCardCollection.ToJson([new CardData()]));
        Assert.Empty(PlayerCardCollection.Load(m_Scope.NewStore()));
    }

    [Fact]
    public void Achievement_states_are_written_as_parallel_arrays()
    {
        // A key and its value share the same position in the two arrays, so their order must
        // match: "0_8" is second in both.
        var states = new Dictionary<string, AchievementStateBase>
        {
            ["1_2"] = new() { currentIndex = 3, fetched = false, Value = 60 },
            ["0_8"] = new() { currentIndex = 4, fetched = true, Value = 1500.5 },
        };
        AchievementStateCollection.Save(m_Scope.NewStore(), states);

        const string expected = "{\"_keys\":[\"1_2\",\"0_8\"],\"_values\":[{\"currentIndex\":3,\"fetched\":false,\"Value\":60}," +
            "{\"currentIndex\":4,\"fetched\":true,\"Value\":1500.5}]}";
        Assert.Equal(expected, m_Scope.NewStore().GetString(AchievementStateCollection.SettingKey));
        Dictionary<string, AchievementStateBase> read = AchievementStateCollection.Load(m_Scope.NewStore())!;
        Assert.Equal((4, true, 1500.5), (read["0_8"].currentIndex, read["0_8"].fetched, read["0_8"].Value));
        // A store without the setting gives null for achievements, whereas the card collection
        // gives an empty result.
        Assert.Null(AchievementStateCollection.Load(new Orvanta.Engine.Settings.SettingStore(Path.Combine(m_Scope.DataFolder, "other.json"))));
    }

    /// <summary>
    /// The first text is valid JSON of the wrong shape, an array where an object is expected. The
    /// second is not JSON at all. Both must be kept and logged as errors.
    /// </summary>
    [Theory]
    [InlineData(PlayerCardCollection.SettingKey, "[{\"cardIds\":[1]}]")]
    [InlineData(AchievementStateCollection.SettingKey, "not json")]
    public void Unreadable_cards_and_achievements_start_afresh_but_their_text_is_kept(string key, string text)
    {
        var store = m_Scope.NewStore();
        store.SetString(key, text);

        if (key == PlayerCardCollection.SettingKey)
            Assert.Empty(PlayerCardCollection.Load(store));
        else
            Assert.Null(AchievementStateCollection.Load(store));

        Assert.Contains(m_Scope.Logged, line => line.StartsWith("Error: "));
        Assert.Equal(text, File.ReadAllText(Assert.Single(m_Scope.KeptFiles(key))));
    }

    [Fact]
    public void A_player_record_without_island_one_starts_that_island_afresh()
    {
        // Only island 2 is in the record, so island 1 is added, making two islands, and Money
        // reads 800.
        PlayerData player = PlayerData.FromJson("{\"coin\":{\"currencyType\":0,\"value\":9},\"islandList\":[{\"islandId\":2}]}");
        Assert.Equal((9, 800d, 2), (player.coin.Value, player.Money.Value, player.Islands.Count));
        // A Money object can be changed through its Value, so sharing Money.Zero would let a
        // payment to this player alter zero everywhere.
        Assert.NotSame(Money.Zero, player.Money);
    }
}
