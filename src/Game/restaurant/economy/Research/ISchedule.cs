namespace Orvanta.Game.Economy;

/// <summary>Something the running island game checks once a second while it is enabled.</summary>
public interface ISchedule
{
    bool IsEnabled();

    void CheckSchedule();
}
