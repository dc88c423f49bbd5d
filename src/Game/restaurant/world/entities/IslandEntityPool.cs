using Orvanta.Engine.Entities;

namespace Orvanta.Game.World;

/// <summary>
/// Entities the island shows again and again (visitors, their food, the paid amounts): a finished one is parked,
/// switched off, and the next show of the same asset takes it back instead of building a new one.
/// </summary>
public sealed class IslandEntityPool
{
    private readonly Dictionary<string, Stack<EntityLogic>> m_Parked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_Built = new(StringComparer.Ordinal);

    public int ParkedCount { get; private set; }

    public void Park(EntityLogic logic)
    {
        string asset = logic.Entity.EntityAssetName;
        if (!m_Parked.TryGetValue(asset, out Stack<EntityLogic>? stack))
            m_Parked[asset] = stack = new Stack<EntityLogic>();
        logic.Visible = false;
        stack.Push(logic);
        ParkedCount++;
    }

    /// <summary>A parked entity of that asset that is still loaded, switched on again.</summary>
    /// <remarks>
    /// None parked: the caller builds a new one, so the stack makes room for it now; parking it later, when
    /// the kind's crowd is back, then grows nothing.
    /// </remarks>
    public bool TryTake<T>(string asset, out T logic) where T : EntityLogic
    {
        logic = null!;
        if (!m_Parked.TryGetValue(asset, out Stack<EntityLogic>? stack))
            m_Parked[asset] = stack = new Stack<EntityLogic>();
        while (stack.Count > 0)
        {
            EntityLogic parked = stack.Pop();
            ParkedCount--;
            if (!parked.Available || parked is not T typed)
                continue;
            typed.Visible = true;
            logic = typed;
            return true;
        }
        int built = m_Built.GetValueOrDefault(asset) + 1;
        m_Built[asset] = built;
        stack.EnsureCapacity(built);
        return false;
    }

    /// <summary>Forgets every parked entity; the island hides them with the rest.</summary>
    public void Clear()
    {
        m_Parked.Clear();
        m_Built.Clear();
        ParkedCount = 0;
    }
}
