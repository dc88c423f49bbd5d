using Orvanta.Game.Platform;

namespace Orvanta.Game.Guide;

/// <summary>The tutorial's step reports as the analytics SDK's level start and finish.</summary>
public sealed class UmengGuideAnalytics : IGuideAnalytics
{
    public void LevelStart(string level) => UmengSdk.StartLevel(level);

    public void LevelFinish(string level) => UmengSdk.FinishLevel(level);
}
