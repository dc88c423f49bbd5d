namespace com.tavrin.Orvanta;

/// <summary>What the cube screens may ask of the main procedure.</summary>
public interface IMainController
{
    void ResumeGame();
    void PauseGame();
    void RestartGame();
    void Next();
    void AddLevelChangeCallback(Action<int> callback);
}
