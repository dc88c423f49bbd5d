using com.tavrin.Orvanta;
using Orvanta.Engine.Entities;

namespace Orvanta.Game.World;

/// <summary>The entities a visit showed and has not hidden yet, so a rebuild or the end of the visit hides them all.</summary>
public sealed class IslandShownEntities
{
    private readonly List<EntityLogic> m_Shown = new();

    public IReadOnlyList<EntityLogic> All => m_Shown;

    public void Add(EntityLogic logic) => m_Shown.Add(logic);

    public void Forget(int id)
    {
        for (int i = m_Shown.Count - 1; i >= 0; i--)
        {
            if (m_Shown[i].Entity.Id == id)
            {
                m_Shown.RemoveAt(i);
                return;
            }
        }
    }

    public void HideAll()
    {
        EntityLogic[] shown = [.. m_Shown];
        foreach (EntityLogic logic in shown)
        {
            if (logic.Available)
                GameEntry.Entity.HideEntity(logic.Id);
        }
        m_Shown.Clear();
    }
}
