namespace com.tavrin.Orvanta;

/// <summary>What the cube screens may ask of the main procedure.</summary>
public interface IMainController
{
    /// <summary>The procedure's data value that, above 0, takes the player to the island.</summary>
    const string IslandOpenKey = "island.open";

    void PassLevel();
    void ResumeGame();
    void PauseGame();
    void RestartGame();
    void Next();
    void AddLevelChangeCallback(Action<int> callback);
}
