using Orvanta.Engine.Tweening;

namespace Orvanta.Game.Guide;

/// <summary>What a tutorial script waits for before its next line; a script yields these, or null for the next frame.</summary>
public abstract class GuideWait
{
    /// <summary>Called once when yielded (with 0) and then every frame; true when the script may go on.</summary>
    public abstract bool Done(float deltaTime);

    public static GuideWait Seconds(float seconds) => new GuideWaitSeconds(seconds);

    /// <summary>Checks at once, then every interval (every frame when 0).</summary>
    public static GuideWait Until(Func<bool> condition, float interval = 0f) => new GuideWaitUntil(condition, interval);

    /// <summary>Until the tween has ended; a missing tween does not hold the script.</summary>
    public static GuideWait For(Tween? tween) => new GuideWaitUntil(() => tween == null || !tween.IsActive, 0f);
}
