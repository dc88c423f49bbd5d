using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>A locked plot: buyable ("field" and the hammer) only as the next position in order, and only when affordable.</summary>
public sealed class ShopField : Building
{
    public const string AssetPath = RestaurantEntityCatalog.ShopFieldAsset;
    public const float UpdateInterval = 1f;

    private float m_SinceUpdate;
    private bool m_PriceWritten;

    public ShopFieldData Data { get; private set; } = null!;

    public override int PositionIndex => Data.Index;

    public bool CanUnlock { get; private set; }

    public bool Affordable { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (ShopFieldData)userData!;
        Transform.LocalPosition = Data.InitPosition;
        Transform.LocalRotation = Data.InitRotation;
        Transform.LocalScale = Data.InitSize;
        if (Transform.Find("chuizi") is { } hammer)
            hammer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        m_PriceWritten = false;
        Transform.Find("field")?.GameObject.GetComponent<SceneButtonUnlock>()?.SetFieldData(Data);
        UpdateState();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_SinceUpdate += elapseSeconds;
        if (m_SinceUpdate < UpdateInterval)
            return;
        m_SinceUpdate = 0f;
        UpdateState();
    }

    public void UpdateState()
    {
        if (Data.game is not ShopGame game)
            return;
        CanUnlock = game.CanShopUnlock(PositionIndex);
        Affordable = CanUnlock && game.Money >= Data.UnlockCost;
        Show("field", Affordable);
        Show("field_lock", !Affordable);
        Show("chuizi", CanUnlock);
        bool priceShown = game.manualUnlockShopEnabled && CanUnlock;
        Show("cost", priceShown);
        if (game.manualUnlockShopEnabled && !m_PriceWritten)
        {
            m_PriceWritten = true;
            PriceText = Data.UnlockCost.ToFormatString();
            if (Transform.Find("cost/value")?.GameObject.GetComponent<WorldText>() is { } text)
                text.Text = PriceText;
        }
    }

    /// <summary>The price tag's text once written.</summary>
    public string PriceText { get; private set; } = string.Empty;

    private void Show(string child, bool visible) => Transform.Find(child)?.GameObject.SetActive(visible);
}
