using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>An achievement chain: stages with rising targets over one running count.</summary>
public interface IAchievement
{
    /// <summary>"{island}_{group}", the key of its saved state.</summary>
    string Id { get; }

    /// <summary>"count / target", the count capped at the target.</summary>
    string CurrentStateDesc { get; }

    string CurrentMaxValue { get; }

    AchievementType Type { get; }

    AchievementState State { get; }

    bool Reached { get; }

    Coin CoinBonus { get; }

    /// <summary>The last stage's reward was claimed.</summary>
    bool Fetched { get; }

    float Progress { get; }

    string Title { get; }

    string Description { get; }

    string SpriteId { get; }

    int CurrentLevel { get; }

    /// <summary>The number of stages.</summary>
    int AchiLevel { get; }

    void NextAchi();

    void DealEvent(object? sender, GameEventArgs e);

    void UpdateState(AchievementStateBase state);
}
