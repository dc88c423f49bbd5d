namespace Orvanta.Game.Economy;

/// <summary>The island game's once-a-second checks, in registration order and without duplicates.</summary>
public sealed class ScheduleManager
{
    public const float CheckInterval = 1f;

    private readonly List<ISchedule> m_Schedules = new();
    private float m_Elapsed;

    public int Count => m_Schedules.Count;

    public bool Add(ISchedule schedule)
    {
        if (m_Schedules.Contains(schedule))
            return false;
        m_Schedules.Add(schedule);
        return true;
    }

    public bool Remove(ISchedule schedule) => m_Schedules.Remove(schedule);

    public void Clear() => m_Schedules.Clear();

    /// <summary>Indexed, so a check whose events change the list does not break the loop.</summary>
    public void CheckAll()
    {
        for (int i = 0; i < m_Schedules.Count; i++)
        {
            ISchedule schedule = m_Schedules[i];
            if (schedule.IsEnabled())
                schedule.CheckSchedule();
        }
    }

    /// <summary>Counts game seconds and checks everything each time a full second has passed.</summary>
    public void Update(float elapseSeconds)
    {
        m_Elapsed += elapseSeconds;
        if (m_Elapsed < CheckInterval)
            return;
        m_Elapsed = 0f;
        CheckAll();
    }
}
