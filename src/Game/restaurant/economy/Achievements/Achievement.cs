using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>
/// A chain of stages from the table. The count is never reset when the chain moves on: stage targets are totals
/// since the start. Each kind counts its own event.
/// </summary>
public abstract class Achievement : IAchievement
{
    protected readonly IReadOnlyList<DRAchievement> stages;
    protected readonly AchievementState state = new();

    protected Achievement(IReadOnlyList<DRAchievement> stages)
    {
        if (stages.Count == 0)
            throw new ArgumentException("A chain needs at least one stage.", nameof(stages));
        this.stages = stages;
    }

    protected DRAchievement CurrentStage => stages[Math.Clamp(state.currentIndex, 0, stages.Count - 1)];

    public string Id => $"{CurrentStage.IslandId}_{CurrentStage.GroupId}";

    public AchievementType Type => CurrentStage.AchievementType;

    public AchievementState State => state;

    public string SpriteId => CurrentStage.SpriteId;

    public Coin CoinBonus => new(CurrentStage.reward);

    public string CurrentMaxValue => FormatValue(CurrentStage.Value);

    public float Progress => (float)(state.Value / CurrentStage.Value);

    public bool Reached => Progress >= 1f;

    public bool Fetched
    {
        get
        {
            if (state.currentIndex < stages.Count - 1)
            {
                state.fetched = false;
                return false;
            }
            return state.fetched;
        }
    }

    public int CurrentLevel => state.currentIndex;

    public int AchiLevel => stages.Count;

    public string CurrentStateDesc =>
        $"{FormatValue(Math.Min(CurrentStage.Value, state.Value))} / {FormatValue(CurrentStage.Value)}";

    public string Title => RestaurantGameEntry.GetString(CurrentStage.Title);

    public string Description =>
        TableText.Format(RestaurantGameEntry.GetString(RestaurantText.CountKey(CurrentStage.Desc, CurrentStage.Value)), FormatValue(CurrentStage.Value));

    /// <summary>The next stage; after the last one the chain stays on it, finished.</summary>
    public void NextAchi()
    {
        state.currentIndex += 1;
        if (state.currentIndex < stages.Count)
            return;
        state.currentIndex = stages.Count - 1;
        state.fetched = true;
    }

    /// <summary>
    /// A saved state from a table with another number of stages never pays a claimed stage twice. An index past the
    /// last stage (the chain lost stages) means every stage it has now was claimed: it is finished. A finished state
    /// before the last stage (the chain gained stages) means its stage was claimed: the chain goes on to the next one.
    /// </summary>
    public void UpdateState(AchievementStateBase saved)
    {
        state.CopyFrom(saved);
        int last = stages.Count - 1;
        if (state.currentIndex > last)
        {
            state.fetched = true;
        }
        else if (state.fetched && state.currentIndex >= 0 && state.currentIndex < last)
        {
            state.currentIndex += 1;
            state.fetched = false;
        }
        state.currentIndex = Math.Clamp(state.currentIndex, 0, last);
    }

    public abstract void DealEvent(object? sender, GameEventArgs e);

    protected virtual string FormatValue(double v) => AchievementState.FormatValue(v);

    /// <summary>Adds to the count; a sum beyond any number stays at the largest one, so the save stays writable.</summary>
    protected void Count(double amount)
    {
        if (!(amount > 0d))
            return;
        double next = state.Value + amount;
        state.Value = double.IsFinite(next) ? next : double.MaxValue;
    }

    /// <summary>Keeps the highest value ever seen.</summary>
    protected void KeepHighest(double value)
    {
        if (double.IsFinite(value) && value > state.Value)
            state.Value = value;
    }
}
