namespace Orvanta.Game.Economy;

/// <summary>Weighted choice with replacement over cumulative integer ranges.</summary>
public static class RandomHelper
{
    /// <summary>
    /// The first element covers [0, w1], each following one [total before it + 1, total after it]; a roll in
    /// [0, total] picks the first element whose range holds it, so the first has one extra chance. Range gives
    /// an integer in [min, max). -1 when there is nothing to choose from.
    /// </summary>
    public static int GetRandomIndex<T>(IReadOnlyList<T> items, Func<T, int> weight, Func<int, int, int> range)
    {
        if (items.Count == 0)
            return -1;
        long total = 0;
        foreach (T item in items)
            total += Math.Max(weight(item), 0);
        int roll = range(0, (int)Math.Min(total, int.MaxValue - 1) + 1);
        long upper = -1;
        for (int i = 0; i < items.Count; i++)
        {
            upper += Math.Max(weight(items[i]), 0) + (i == 0 ? 1 : 0);
            if (roll <= upper)
                return i;
        }
        return items.Count - 1;
    }
}
