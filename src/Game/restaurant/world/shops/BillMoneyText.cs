using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>The paid amount floating up over a shop: up 1.5 units in half a second, down 0.5 in 0.2, gone after a second.</summary>
public sealed class BillMoneyText : Entity
{
    public const string AssetPath = RestaurantEntityCatalog.BillMoneyTextAsset;
    public const float Lifetime = 1f;

    private Vector3 m_Start;
    private float m_Time;
    private double m_ShownAmount;
    private WorldText? m_Label;

    public BillMoneyTextData Data { get; private set; } = null!;

    /// <summary>The amount in display form.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>A parked text floating up again over another payment.</summary>
    public void Reuse(BillMoneyTextData data) => Rise(data);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Rise((BillMoneyTextData)userData!);
    }

    private void Rise(BillMoneyTextData data)
    {
        Data = data;
        // Paid amounts repeat: the text is built again only for a new amount.
        double amount = data.money.Value;
        if (Text.Length == 0 || amount != m_ShownAmount)
        {
            m_ShownAmount = amount;
            Text = Money.FormatString(amount);
        }
        m_Label ??= GameObject.GetComponent<WorldText>();
        if (m_Label != null)
            m_Label.Text = Text;
        m_Start = Data.ShowPosition + Vector3.UnitY + Data.forward;
        m_Time = 0f;
        Transform.Position = m_Start;
        if (Data.forward != Vector3.Zero)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Data.forward.X, Data.forward.Z));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_Time += elapseSeconds;
        if (m_Time > Lifetime)
        {
            if (Data.entity is Shop { game: { } game })
                game.Pool.Park(this);
            else
                GameEntry.Entity.HideEntity(Id);
            return;
        }
        float rise = m_Time < 0.5f ? 1.5f * m_Time / 0.5f : 1.5f - 0.5f * MathF.Min((m_Time - 0.5f) / 0.2f, 1f);
        Transform.Position = m_Start + new Vector3(0, rise, 0);
    }
}
