namespace Orvanta.Game.Guide;

/// <summary>Where the tutorial reports its steps: a level start and finish per step ("guide-{0}").</summary>
public interface IGuideAnalytics
{
    void LevelStart(string level);

    void LevelFinish(string level);
}
