/// <summary>The running island game as the app's pause and quit notifications reach it.</summary>
public interface IRunningIslandGame
{
    /// <summary>Stores now as the island's leave time.</summary>
    void SaveLeaveTime();

    /// <summary>Ends the game; it stores the leave time itself.</summary>
    void ShutDown();
}
