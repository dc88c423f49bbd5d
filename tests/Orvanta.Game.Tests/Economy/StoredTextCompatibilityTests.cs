/*
 * Round-trips stored texts through the game's own reading and writing and demands the identical
 * string back. One theory puts each fixture into a fresh store under its key; the fact instead
 * starts from a whole store file. Both rely on the constructor having installed the game tables in
 * the scope.
 */
using Orvanta.Engine;

namespace Orvanta.Game.Tests.Economy;

/// <summary>Texts written by an earlier build of the game read back and write back byte for byte.</summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class StoredTextCompatibilityTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public StoredTextCompatibilityTests()
    {
        var (tables, failed) = EconomyTables.LoadGameTables();
        Assert.Empty(failed);
        m_Scope.UseTables(tables);
    }

    public void Dispose() => m_Scope.Dispose();

    [Theory]
    [InlineData(StoredTexts.PlayerData)]
    [InlineData(PlayerCardCollection.SettingKey)]
    [InlineData(AchievementStateCollection.SettingKey)]
    [InlineData(IslandComponent.SettingKey)]
    [InlineData(StoredTexts.Account)]
    public void A_stored_record_reads_back_and_writes_back_unchanged(string key)
    {
        string text = StoredTexts.Fixture(key);
        SettingStore store = m_Scope.NewStore();
        store.SetString(key, text);

        Assert.Equal(text, StoredTexts.ReadAndWrite(store, key));
        // An equal text is not enough: an undamaged record must also leave no kept copy and log no
        // warning or error.
        Assert.Empty(m_Scope.KeptFiles(key));
        Assert.DoesNotContain(m_Scope.Logged, line => line.StartsWith("Warning") || line.StartsWith("Error"));
    }

    [Fact]
    public void A_store_saved_by_the_game_reads_back_unchanged()
    {
        // The file has to be in place before the store over it is created.
        File.WriteAllText(m_Scope.StorePath, StoredTexts.Fixture("NewGameStore"));
        SettingStore store = m_Scope.NewStore();
        string text = store.GetString("PlayerData");

        Assert.NotEmpty(text);
        Assert.Equal(text, StoredTexts.ReadAndWrite(store, StoredTexts.PlayerData));
    }
}
