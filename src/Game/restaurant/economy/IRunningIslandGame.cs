namespace Orvanta.Game.Economy;

/// <summary>The running island game as the app's pause and quit notifications and the achievements reach it.</summary>
public interface IRunningIslandGame
{
    /// <summary>The island being played; the achievements count its events under it.</summary>
    int IslandId { get; }

    /// <summary>Stores now as the island's leave time.</summary>
    void SaveLeaveTime();

    /// <summary>Ends the game; it stores the leave time itself.</summary>
    void ShutDown();
}
