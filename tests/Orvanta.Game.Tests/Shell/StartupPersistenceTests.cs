/*
 * Checks what a run reads from and writes to its settings store, above all when the stored data is
 * missing, damaged or out of range. A test either seeds the store through the fixture's prepare
 * callback, writes a raw settings file, or runs two fixtures over one folder. It then reads the
 * live game objects, the stored text and the "unreadable" copies left in the data folder. Seeding
 * has to happen before StartToMain, where the records are loaded.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Shell;

[Collection(SerialCollection.Name)]
public sealed class StartupPersistenceTests
{
    [Fact]
    public void A_first_start_writes_the_account_at_its_first_change_and_a_restart_reads_it_back()
    {
        string folder;
        string stored;
        using (var game = new GameFixture())
        {
            folder = game.DataDirectory;
            game.StartToMain();
            Assert.Equal(string.Empty, game.ReadStoredSetting("AccountData"));

            // Setting the property is the only action before the store is read again, so the
            // setter itself must save; no pause or quit is involved.
            GameEntry.account!.CubePlayerSkin = 3;

            stored = game.ReadStoredSetting("AccountData");
            // The whole text is compared, so renaming, adding or reordering a stored field fails
            // here. Such a change also affects accounts that players have already saved.
            Assert.Equal(
                """{"_cubeLevel":0,"_signDays":0,"_uniqueId":"","_cubePlayerSkin":3,"_ppBalance":0,"_wheelDrawedTimes":0,"__serialize_LastSignTimeTicks":0,"__serialize_wheelDrawStartTimeTicks":0,"__serialize_UnlockShops":[],"__serialize_UnlockSkins":[],"__serialize_PaypayRedeemRecords":""}""",
                stored);
        }

        using var again = new GameFixture(dataDirectory: folder);
        again.StartToMain();
        Assert.Equal(3, GameEntry.account!.CubePlayerSkin);
        Assert.Equal(stored, GameEntry.account.toJSON());
    }

    [Fact]
    public void An_unreadable_account_is_kept_beside_the_store_and_a_fresh_one_starts()
    {
        using var game = new GameFixture(prepare: store => store.SetString("AccountData", "{broken"));
        game.StartToMain();

        Assert.Equal(0, GameEntry.account!.cubeLevel);
        // The file name ends in a varying part, hence the pattern. Assert.Single also demands that
        // exactly one copy was made.
        string kept = Assert.Single(Directory.GetFiles(game.DataDirectory, "AccountData.unreadable-*"));
        Assert.Equal("{broken", File.ReadAllText(kept));
    }

    [Theory]
    [InlineData("French", "English")]
    [InlineData("not a language", "English")]
    [InlineData("Korean", "Korean")]
    [InlineData("ChineseSimplified", "ChineseSimplified")]
    public void An_unsupported_language_setting_becomes_english_and_is_saved(string stored, string expected)
    {
        using var game = new GameFixture(prepare: store => store.SetString("Language", stored));
        game.StartToMain();

        Assert.Equal(expected, game.Host.Localization.Language.ToString());
        // The replacement is also written back, so the next start reads a supported language.
        Assert.Equal(expected, game.ReadStoredSetting("Language"));
    }

    [Fact]
    public void Pausing_in_the_cube_game_saves_the_restaurant_player_data()
    {
        using var game = new GameFixture();
        game.StartToMain();
        Assert.Equal(string.Empty, game.ReadStoredSetting(RestaurantGameEntry.PlayerDataKey));

        game.Host.SetPaused(true);

        Assert.NotEqual(string.Empty, game.ReadStoredSetting(RestaurantGameEntry.PlayerDataKey));
    }

    /// <summary>
    /// Writes settings.json directly, for contents the store's string and bool setters are not used
    /// to produce, such as a JSON null or a byte that is not valid UTF-8. The random folder name
    /// keeps tests from reading each other's files.
    /// </summary>
    private static string FolderWithStore(byte[] content)
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvanta-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "settings.json"), content);
        return folder;
    }

    [Fact]
    public void A_run_that_pauses_and_quits_without_the_restaurant_leaves_its_stored_island_alone()
    {
        const string island = """{"_keys":[1],"_values":[{"moneyBox":{"currencyType":1,"value":1e12}}]}""";
        using var game = new GameFixture(prepare: store => store.SetString(IslandComponent.SettingKey, island));
        game.StartToMain();
        // The frames let the cube game run for a while, so that saving done during play, and not
        // only on pause or quit, would show up.
        game.Driver.StepFrames(120);

        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Host.Quit();

        Assert.Equal(island, game.ReadStoredSetting(IslandComponent.SettingKey));
    }

    [Fact]
    public void A_player_record_stored_as_null_is_kept_beside_and_the_game_starts()
    {
        using var game = new GameFixture(dataDirectory: FolderWithStore("""{"PlayerData": null, "Language": "Korean"}"""u8.ToArray()));
        game.StartToMain();
        game.Host.SetPaused(true);

        // The copy holds the JSON token as four characters of text. The pause above then has to
        // store a proper record in its place.
        Assert.Equal("null", File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataDirectory, "PlayerData.unreadable-*"))));
        Assert.NotEqual(string.Empty, game.ReadStoredSetting(RestaurantGameEntry.PlayerDataKey));
    }

    [Fact]
    public void A_balance_beyond_single_precision_is_read_into_range_kept_beside_and_later_changes_still_save()
    {
        // 1e39 is above the largest float, about 3.4e38. It must come back as float.MaxValue and
        // not as infinity, which System.Text.Json refuses to write by default.
        const string stored = """{"_cubeLevel":3,"_ppBalance":1e39}""";
        using var game = new GameFixture(prepare: store => store.SetString("AccountData", stored));
        game.StartToMain();

        Assert.Equal(float.MaxValue, GameEntry.account!.ppBalance);
        // At this size adding 1 is lost in rounding, so the balance stays at float.MaxValue and
        // finite. The skin change after it shows that the account can still be saved.
        GameEntry.account.ppBalance += 1f;
        GameEntry.account.CubePlayerSkin = 2;

        Assert.Contains("\"_cubePlayerSkin\":2", game.ReadStoredSetting("AccountData"));
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataDirectory, "AccountData.unreadable-*"))));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1_000_000_000, AccountData.MaxCubeLevel)]
    [InlineData(int.MaxValue, AccountData.MaxCubeLevel)]
    public void A_stored_level_that_does_not_exist_becomes_the_nearest_one_that_does(int stored, int expected)
    {
        // Doubled braces give literal ones in an interpolated string: -5 is stored as
        // {"_cubeLevel":-5}.
        using var game = new GameFixture(prepare: store => store.SetString("AccountData", $"{{\"_cubeLevel\":{stored}}}"));
        game.StartToMain();

        Assert.Equal(expected, GameEntry.account!.cubeLevel);
        var main = (ProcedureMain)game.Procedure!;
        // The cube is built some time after the main procedure starts, and currentGame may be null
        // until then. Waiting first lets the next line check that the clamped level is the one
        // really built.
        Assert.True(game.Driver.StepUntil(() => main.currentGame is { initCompleted: true }, 300), "no cube was built");
        Assert.Equal(expected, main.currentGame!.currentLevel);
    }

    [Fact]
    public void A_record_with_a_damaged_byte_is_kept_byte_for_byte_and_the_intact_records_play_on()
    {
        // 0xFF never occurs in valid UTF-8. It is placed inside the level number, between 4 and 2,
        // so the account is damaged while the language before it stays readable.
        byte[] store = [.. """{"Language":"Korean","AccountData":"{\"_cubeLevel\":4"""u8, 0xFF, .. """2}"}"""u8];
        using var game = new GameFixture(dataDirectory: FolderWithStore(store));
        game.StartToMain();

        Assert.Equal("Korean", game.Host.Localization.Language.ToString());
        Assert.Single(Directory.GetFiles(game.DataDirectory, "AccountData.unreadable-*"));
        // Bytes are compared because decoding to text would replace 0xFF and hide a lossy copy.
        // Two copies are expected: the account record and the whole settings file.
        Assert.Equal(store, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DataDirectory, "settings.unreadable-*"))));
    }
}
