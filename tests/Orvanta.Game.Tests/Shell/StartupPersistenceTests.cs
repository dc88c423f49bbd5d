using com.tavrin.Orvanta;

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

            GameEntry.account!.CubePlayerSkin = 3;

            stored = game.ReadStoredSetting("AccountData");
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
        string kept = Assert.Single(Directory.GetFiles(game.DataDirectory, "AccountData.unreadable-*"));
        Assert.Equal("{broken", File.ReadAllText(kept));
    }

    [Theory]
    [InlineData("French", "English")]
    [InlineData("Korean", "Korean")]
    [InlineData("ChineseSimplified", "ChineseSimplified")]
    public void An_unsupported_language_setting_becomes_english_and_is_saved(string stored, string expected)
    {
        using var game = new GameFixture(prepare: store => store.SetString("Language", stored));
        game.StartToMain();

        Assert.Equal(expected, game.Host.Localization.Language.ToString());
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
}
