/*
 * Exercises the static RestaurantGameEntry through its whole life: loading the player and
 * components, saving on pause, quit and the periodic tick, and coming back from damaged or
 * unreadable records. A test hands the entry a store made by its EconomyScope, loads, changes
 * something and triggers a save. Those that check the disk then open another store on the same
 * path, so they read the file and not the first store's memory. Components are assigned before
 * LoadComponents, and RunningGame after loading, because it needs an island from the loaded
 * player.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// The entry's state is static, so these tests must not run beside others that touch it; xUnit runs
/// the classes of one collection one after another.
/// </summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class RestaurantGameEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own scope,
    /// and with it its own store path, clock and log.
    /// </summary>
    private readonly EconomyScope m_Scope = new();

    /// <summary>
    /// The tables have to be in place before a test body loads anything. A test that calls Reset
    /// must call UseTables again.
    /// </summary>
    public RestaurantGameEntryTests() => m_Scope.UseTables();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void First_start_creates_a_new_player_once()
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        int started = 0;
        // Counts how often the event is raised. Two loads follow, and the count must still be 1
        // after both.
        RestaurantGameEntry.NewPlayerStarted += () => started++;

        RestaurantGameEntry.LoadPlayerData();
        PlayerData first = RestaurantGameEntry.playerData!;
        // Loading again must keep the same PlayerData object, since other code may already hold
        // references into it; a second instance would split the state.
        RestaurantGameEntry.LoadPlayerData();

        Assert.True(RestaurantGameEntry.Loaded);
        Assert.Same(first, RestaurantGameEntry.playerData);
        Assert.Equal((800d, 1), (first.Money.Value, started));
        // An empty store is logged as Info, being a normal first start, whereas an unreadable
        // record is logged as Warning.
        Assert.Contains("Info: --------------LoadPlayerData Exception--------player_data is empty", m_Scope.Logged);
    }

    /// <summary>
    /// Both texts are valid JSON but not an object, an array and a bare string, so parsing alone
    /// does not reject them; the loader must also handle the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("\"PlayerData\"")]
    public void An_unreadable_record_is_kept_beside_the_store_and_a_new_player_starts(string text)
    {
        SettingStore store = m_Scope.NewStore();
        store.SetString(RestaurantGameEntry.PlayerDataKey, text);
        RestaurantGameEntry.Setting = store;

        RestaurantGameEntry.LoadPlayerData();

        Assert.Equal(800d, RestaurantGameEntry.playerData!.Money.Value);
        Assert.Contains(m_Scope.Logged, line => line.StartsWith("Warning: --------------LoadPlayerData Exception--------"));
        // Single demands exactly one kept file, and the text must match to the character, so the
        // player's old data can still be recovered by hand.
        string kept = Assert.Single(m_Scope.KeptFiles(RestaurantGameEntry.PlayerDataKey));
        Assert.Equal(text, File.ReadAllText(kept));
    }

    [Fact]
    public void A_stored_record_is_read_back()
    {
        SettingStore store = m_Scope.NewStore();
        PlayerData saved = PlayerData.CreateSample();
        saved.coin.Value = 42;
        store.SetString(RestaurantGameEntry.PlayerDataKey, saved.ToJson());
        // The entry gets the very store that was filled above, so the record needs no Save to be
        // found.
        RestaurantGameEntry.Setting = store;

        RestaurantGameEntry.LoadPlayerData();

        Assert.Equal(42, RestaurantGameEntry.playerData!.coin.Value);
        // A record that reads well must not leave a copy beside the store; copies are for records
        // that could not be taken as they were.
        Assert.Empty(m_Scope.KeptFiles(RestaurantGameEntry.PlayerDataKey));
    }

    [Fact]
    public void Pausing_saves_the_leave_time_and_every_restaurant_key_to_disk()
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.Island = new IslandComponent(RestaurantGameEntry.Setting);
        RestaurantGameEntry.Achievement = new AchievementComponent(RestaurantGameEntry.Setting);
        RestaurantGameEntry.Card = new CardComponent(RestaurantGameEntry.Setting);
        // LoadComponents also loads the player, which is why playerData can be used on the next
        // line without a call to LoadPlayerData.
        RestaurantGameEntry.LoadComponents();
        IslandData island = RestaurantGameEntry.playerData!.GetIslandData(1)!;
        RestaurantGameEntry.RunningGame = new LeaveTimeGame(island);
        // The clock moves after loading, so the expected leave time of Start plus 90 minutes can
        // only come from the pause itself.
        m_Scope.Clock.Advance(TimeSpan.FromMinutes(90));

        RestaurantGameEntry.OnApplicationPause(true);

        SettingStore onDisk = m_Scope.NewStore();
        PlayerData reread = PlayerData.FromJson(onDisk.GetString(RestaurantGameEntry.PlayerDataKey));
        Assert.Equal(EconomyScope.Start.AddMinutes(90), reread.GetIslandData(1)!.LastLeaveTime);
        Assert.True(onDisk.HasSetting(IslandComponent.SettingKey));
        Assert.True(onDisk.HasSetting(PlayerCardCollection.SettingKey));
        Assert.True(onDisk.HasSetting(AchievementStateCollection.SettingKey));
    }

    [Fact]
    public void Quitting_shuts_the_game_down_and_saves()
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.LoadPlayerData();
        // The game is kept in a local because quitting clears RunningGame, and the flag has to be
        // read afterwards.
        var game = new LeaveTimeGame(RestaurantGameEntry.playerData!.GetIslandData(1)!);
        RestaurantGameEntry.RunningGame = game;

        RestaurantGameEntry.OnApplicationQuit();

        Assert.True(game.ShutDownCalled);
        Assert.Null(RestaurantGameEntry.RunningGame);
        Assert.True(m_Scope.NewStore().HasSetting(RestaurantGameEntry.PlayerDataKey));
    }

    [Fact]
    public void Resuming_saves_nothing()
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.LoadPlayerData();
        RestaurantGameEntry.OnApplicationPause(false);
        // No file at all may exist: neither creating the new player nor resuming writes to disk.
        Assert.False(File.Exists(m_Scope.StorePath));
    }

    [Fact]
    public void A_save_that_fails_half_way_leaves_the_previous_store_readable()
    {
        var file = new HalfWritingFile();
        RestaurantGameEntry.Setting = m_Scope.NewStore(file);
        RestaurantGameEntry.LoadPlayerData();
        RestaurantGameEntry.playerData!.coin.Value = 5;
        // This first save succeeds and puts 5 coins on disk, the state that must outlive the
        // failure below.
        RestaurantGameEntry.SavePlayerData();

        file.FailNext = true;
        RestaurantGameEntry.playerData.coin.Value = 500;
        // The write throws an IOException inside this call, yet it does not reach the caller; the
        // test simply goes on.
        RestaurantGameEntry.SavePlayerData();

        // Proves the second save really reached the write. Had it been skipped, 5 coins would also
        // be on disk and the next check would mean nothing.
        Assert.True(file.Failed);
        PlayerData onDisk = PlayerData.FromJson(m_Scope.NewStore().GetString(RestaurantGameEntry.PlayerDataKey));
        Assert.Equal(5, onDisk.coin.Value);
    }

    // The backups damaged besides the store, and the coins of the newest good copy, which must come back.
    [Theory]
    [InlineData(new int[0], 3)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2 }, 1)]
    public void A_damaged_store_comes_back_from_its_newest_good_backup_and_reaches_disk_through_the_periodic_save(int[] damagedCopies, int coins)
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.LoadPlayerData();
        // Four saves: the store holds 4 coins, its copies 3, 2 and 1.
        for (int saved = 1; saved <= 4; saved++)
        {
            RestaurantGameEntry.playerData!.coin.Value = saved;
            RestaurantGameEntry.SavePlayerData();
        }
        // JSON cut off in the middle, as an interrupted write would leave it.
        const string damaged = "{\"PlayerData\":";
        File.WriteAllText(m_Scope.StorePath, damaged);
        // Copies are named after the store with a number added, 1 being the newest. With copies 1
        // and 2 damaged as well, only copy 3 is left, and it holds 1 coin.
        foreach (int copy in damagedCopies)
            File.WriteAllText(m_Scope.StorePath + "." + copy, damaged);

        // Reset stands in for a new process by dropping the static state. The tables go with it,
        // so they are set again before loading.
        RestaurantGameEntry.Reset();
        m_Scope.UseTables();
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.LoadPlayerData();
        Assert.Equal(coins, RestaurantGameEntry.playerData!.coin.Value);

        // Half a second short of the period the damaged file is still there, so recovery alone
        // writes nothing. The next tick passes the period, and the recovered record is saved
        // although no value in it was changed.
        RestaurantGameEntry.Tick(RestaurantGameEntry.PeriodicSaveSeconds - 0.5f);
        Assert.Equal(damaged, File.ReadAllText(m_Scope.StorePath));
        RestaurantGameEntry.Tick(1f);

        PlayerData onDisk = PlayerData.FromJson(m_Scope.NewStore().GetString(RestaurantGameEntry.PlayerDataKey));
        Assert.Equal(coins, onDisk.coin.Value);
    }

    [Fact]
    public void Components_load_in_order_with_the_player_record_before_those_that_need_it()
    {
        SettingStore store = m_Scope.NewStore();
        store.SetString(AchievementStateCollection.SettingKey, """{"_keys":[],"_values":[]}""");
        RestaurantGameEntry.Setting = store;
        RestaurantGameEntry.Achievement = new AchievementComponent(store);
        RestaurantGameEntry.Card = new CardComponent(store);
        RestaurantGameEntry.MagicStoreKeeper = new MagicStoreKeeperCompoment();
        RestaurantGameEntry.Shop = new ShopComponent(store);

        RestaurantGameEntry.LoadComponents();

        // FindIndex gives -1 for a missing line. The range from 0 to cards - 1 then fails if
        // either line is absent, as well as when the order is wrong.
        int achievements = m_Scope.Logged.ToList().FindIndex(line => line.Contains("[AchievementComponent]Load Achievement"));
        int cards = m_Scope.Logged.ToList().FindIndex(line => line.Contains("[CardComponent]Loaded 6 cards"));
        Assert.InRange(achievements, 0, cards - 1);
        Assert.NotNull(RestaurantGameEntry.MagicStoreKeeper.GetMagicStoreKeeperDataCollection(1));
        Assert.NotNull(RestaurantGameEntry.Shop.FreeCoin);
    }

    [Fact]
    public void Components_that_were_never_loaded_save_nothing_over_the_stored_records()
    {
        const string stored = """{"_keys":[1],"_values":[{"moneyBox":{"currencyType":1,"value":1E+12}}]}""";
        const string cards = """{"cardIds":[1],"cardList":[{"num":0,"level":3,"CanUpgrade":false,"_cardId":1}]}""";
        const string achievements = """{"_keys":["1_2"],"_values":[{"currentIndex":1,"fetched":false,"Value":12}]}""";
        SettingStore store = m_Scope.NewStore();
        store.SetString(IslandComponent.SettingKey, stored);
        store.SetString(PlayerCardCollection.SettingKey, cards);
        store.SetString(AchievementStateCollection.SettingKey, achievements);
        // Saved to disk and reopened through a new store, so the components meet the records as
        // they would after a restart.
        store.Save();
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.Island = new IslandComponent(RestaurantGameEntry.Setting);
        RestaurantGameEntry.Card = new CardComponent(RestaurantGameEntry.Setting);
        RestaurantGameEntry.Achievement = new AchievementComponent(RestaurantGameEntry.Setting);
        // Only the player is loaded, not the components. They hold no data of their own yet, and
        // saving that emptiness would wipe the stored progress.
        RestaurantGameEntry.LoadPlayerData();

        // Every route to a save is tried in turn: pause, quit and each component's own Save. The
        // stored strings must come out identical, so even an equivalent rewrite would fail.
        RestaurantGameEntry.OnApplicationPause(true);
        RestaurantGameEntry.OnApplicationQuit();
        RestaurantGameEntry.Island.Save();
        RestaurantGameEntry.Card.Save();
        RestaurantGameEntry.Achievement.Save();

        SettingStore onDisk = m_Scope.NewStore();
        Assert.Equal(stored, onDisk.GetString(IslandComponent.SettingKey));
        Assert.Equal(cards, onDisk.GetString(PlayerCardCollection.SettingKey));
        Assert.Equal(achievements, onDisk.GetString(AchievementStateCollection.SettingKey));
    }

    [Fact]
    public void Every_thirty_seconds_of_play_the_changed_records_reach_the_disk()
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.Island = new IslandComponent(RestaurantGameEntry.Setting);
        RestaurantGameEntry.LoadComponents();
        IslandData island = RestaurantGameEntry.playerData!.GetIslandData(1)!;
        RestaurantGameEntry.RunningGame = new LeaveTimeGame(island);
        RestaurantGameEntry.playerData.coin.Value = 77;
        // Changes the island component's own record, so that its key has a reason to be written
        // beside the player's.
        RestaurantGameEntry.Island.IncreaseBoxMoney(1);

        // 1740 frames of a sixtieth of a second make 29 seconds, too short for a save. The 61
        // frames below bring the sum to about 30.02, the extra frame leaving room for float
        // rounding.
        for (int frame = 0; frame < 29 * 60; frame++)
            RestaurantGameEntry.Tick(1f / 60f);
        Assert.False(File.Exists(m_Scope.StorePath));
        // Tick adds up frame time while the leave time comes from GameClock, so the clock is moved
        // separately, before the tick that saves.
        m_Scope.Clock.Advance(TimeSpan.FromSeconds(30));
        for (int frame = 0; frame < 61; frame++)
            RestaurantGameEntry.Tick(1f / 60f);

        SettingStore onDisk = m_Scope.NewStore();
        PlayerData reread = PlayerData.FromJson(onDisk.GetString(RestaurantGameEntry.PlayerDataKey));
        Assert.Equal(77, reread.coin.Value);
        Assert.Equal(EconomyScope.Start.AddSeconds(30), reread.GetIslandData(1)!.LastLeaveTime);
        Assert.True(onDisk.HasSetting(IslandComponent.SettingKey));
    }

    [Fact]
    public void A_periodic_save_with_nothing_changed_leaves_the_file_alone()
    {
        RestaurantGameEntry.Setting = m_Scope.NewStore();
        RestaurantGameEntry.LoadComponents();
        // Writes everything once, so that nothing is left changed when the period runs out.
        RestaurantGameEntry.SaveChanged();
        DateTime written = File.GetLastWriteTimeUtc(m_Scope.StorePath);
        // Dating the file back an hour makes any rewrite visible, even one that falls within the
        // file system's time resolution.
        File.SetLastWriteTimeUtc(m_Scope.StorePath, written.AddHours(-1));

        RestaurantGameEntry.Tick(RestaurantGameEntry.PeriodicSaveSeconds);

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(m_Scope.StorePath));
    }

    /// <summary>
    /// 1e309 is above the largest double, about 1.8e308, and becomes double.MaxValue. -1e309 is
    /// below the range and -5e13 is an ordinary negative number; both become 0.
    /// </summary>
    [Theory]
    [InlineData("1e309", double.MaxValue)]
    [InlineData("-1e309", 0d)]
    [InlineData("-5e13", 0d)]
    public void A_money_beyond_the_range_of_numbers_is_read_into_it_kept_beside_and_saved_again(string amount, double expected)
    {
        string text = PlayerData.CreateSample().ToJson().Replace("\"money\":{\"currencyType\":1,\"value\":800}", "\"money\":{\"currencyType\":1,\"value\":" + amount + "}");
        // Replace does nothing when the pattern is missing, so this guards against a changed JSON
        // layout turning the test into one of a healthy record.
        Assert.Contains(amount, text);
        SettingStore store = m_Scope.NewStore();
        store.SetString(RestaurantGameEntry.PlayerDataKey, text);
        RestaurantGameEntry.Setting = store;

        RestaurantGameEntry.LoadPlayerData();
        // Ten times double.MaxValue would overflow to infinity; the amount must stay at the limit
        // so that it can be saved and read again.
        RestaurantGameEntry.playerData!.GetIslandData(1)!.money.Multiply(10);
        RestaurantGameEntry.OnApplicationPause(true);

        Assert.Equal(text, File.ReadAllText(Assert.Single(m_Scope.KeptFiles(RestaurantGameEntry.PlayerDataKey))));
        PlayerData onDisk = PlayerData.FromJson(m_Scope.NewStore().GetString(RestaurantGameEntry.PlayerDataKey));
        Assert.Equal(expected, onDisk.Money.Value);
    }

    /// <summary>
    /// A running game reduced to what the entry calls on it: it stamps the island of the loaded
    /// player with the clock's time, which the next save then carries to disk.
    /// </summary>
    private sealed class LeaveTimeGame(IslandData island) : IRunningIslandGame
    {
        public int IslandId => island.islandId;

        public bool ShutDownCalled { get; private set; }

        public void SaveLeaveTime() => island.LastLeaveTime = GameClock.Now;

        public void ShutDown()
        {
            ShutDownCalled = true;
            SaveLeaveTime();
        }
    }

    /// <summary>
    /// Fails one chosen write of the store half way through, like a disk that fills up. The test
    /// arms it with FailNext and checks Failed afterwards.
    /// </summary>
    private sealed class HalfWritingFile : AtomicFile
    {
        public bool FailNext { get; set; }

        public bool Failed { get; private set; }

        protected override void WriteContent(Stream stream, byte[] content)
        {
            // The backup copy beside the store is written the same way; only the store itself fails.
            if (!FailNext || !((FileStream)stream).Name.EndsWith("settings.json.tmp", StringComparison.Ordinal))
            {
                base.WriteContent(stream, content);
                return;
            }
            // Disarmed before throwing, so only one write fails and later ones go through the base
            // class.
            FailNext = false;
            Failed = true;
            // Half of the bytes do reach the temporary file, so the previous store survives only
            // if that file never takes its place.
            stream.Write(content, 0, content.Length / 2);
            throw new IOException("The disk is full.");
        }
    }
}
