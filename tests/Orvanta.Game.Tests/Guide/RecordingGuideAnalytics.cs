/*
 * Records each level report as "start" or "finish" plus the level, in call order.
 */
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

public sealed class RecordingGuideAnalytics : IGuideAnalytics
{
    public List<string> Reports { get; } = new();

    public void LevelStart(string level) => Reports.Add("start " + level);

    public void LevelFinish(string level) => Reports.Add("finish " + level);
}
