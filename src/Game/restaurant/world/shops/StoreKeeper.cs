using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The figure at the counter. While the kitchen cooks, in a building with room for it, it walks to the stove and back: turn, walk two
/// units left, turn back, wait, turn, walk back, turn; each pass ends before the next begins.
/// </summary>
public sealed class StoreKeeper : Entity
{
    private static readonly float[] s_StepEnds = [0.2f, 1.2f, 1.4f, 2.4f, 2.6f, 3.6f, 3.8f];

    private Shop? m_Shop;
    private Vector3 m_Home;
    private float m_PassTime = -1f;
    private bool m_Animates;

    public StoreKeeperData Data { get; private set; } = null!;

    /// <summary>Seconds into the current cooking pass; negative while standing still.</summary>
    public float PassTime => m_PassTime;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (StoreKeeperData)userData!;
        m_Shop = GameEntry.Entity.GetEntity(Data.ShopEntityId)?.Logic as Shop;
        if (m_Shop == null)
            return;
        GameEntry.Entity.AttachEntity(Id, m_Shop.Id, Shop.ModelChildName + "/storeKeeper");
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(1.1f);
        m_Home = Transform.LocalPosition;
        m_Animates = m_Shop.CookingAnimationEnable;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Shop == null)
            return;
        if (m_PassTime < 0f)
        {
            if (!m_Shop.Cooking || !m_Animates)
                return;
            m_PassTime = 0f;
        }
        m_PassTime += elapseSeconds;
        if (m_PassTime >= s_StepEnds[^1])
        {
            m_PassTime = -1f;
            Transform.LocalPosition = m_Home;
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        Pose(m_PassTime, out float yaw, out float offset);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Transform.LocalPosition = m_Home + new Vector3(-offset, 0, 0);
    }

    /// <summary>The turn (degrees) and the distance walked left at a time of the pass.</summary>
    private static void Pose(float t, out float yaw, out float offset)
    {
        if (t < s_StepEnds[0]) { yaw = -90f * t / 0.2f; offset = 0f; }
        else if (t < s_StepEnds[1]) { yaw = -90f; offset = 2f * (t - s_StepEnds[0]); }
        else if (t < s_StepEnds[2]) { yaw = -90f + 90f * (t - s_StepEnds[1]) / 0.2f; offset = 2f; }
        else if (t < s_StepEnds[3]) { yaw = 0f; offset = 2f; }
        else if (t < s_StepEnds[4]) { yaw = 90f * (t - s_StepEnds[3]) / 0.2f; offset = 2f; }
        else if (t < s_StepEnds[5]) { yaw = 90f; offset = 2f - 2f * (t - s_StepEnds[4]); }
        else { yaw = 90f - 90f * (t - s_StepEnds[5]) / 0.2f; offset = 0f; }
    }
}
