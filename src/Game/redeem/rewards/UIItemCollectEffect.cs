/*
 * Owns a pool of icon components and launches them together at a balance. Create opens the form,
 * OnOpen publishes it as the shared instance, and OnUpdate fills the pool and steps each icon.
 * Play completes the pool if needed, converts the target's position into container space and
 * restarts the icons; the motion itself lives in UIItemCollectEffectComponent.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>The collect-flight effect: fifteen reward icons that burst from the centre and fly to a balance.</summary>
[AssetPath(AssetPath)]
public sealed class UIItemCollectEffect : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/prefab/Effect/UICollectEffectForm";
    public const int ItemCapacity = 15;

    private readonly List<UIItemCollectEffectComponent> collectItems = new();
    private UIElement itemContainer = null!;

    /// <summary>
    /// Null until the form has opened and again after it closes, so callers must check it.
    /// </summary>
    public static UIItemCollectEffect? instance { get; private set; }

    public IReadOnlyList<UIItemCollectEffectComponent> Items => collectItems;

    public static void Create() => GameEntry.UI.OpenUIForm(AssetPath, "Top");

    protected override void BuildLayout()
    {
        itemContainer = Root.Add(new UIElement("Items"));
        itemContainer.Stretch();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        instance = this;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The icons are made one per frame so opening the effect costs little.
        if (collectItems.Count < ItemCapacity)
            collectItems.Add(CreateItem());
        foreach (var item in collectItems)
            item.Update(elapseSeconds);
    }

    /// <summary>Sends every icon to the target, by default the in-game screen's balance of that kind.</summary>
    public void Play(RewardItemType itemType, UIElement? target = null)
    {
        target ??= DefaultTarget(itemType);
        // Reached when no target was passed and no loaded form offers one for this kind.
        if (target == null)
            throw new InvalidOperationException("target not found");
        // Play may come before enough frames have passed to fill the pool, so the rest are made at
        // once.
        while (collectItems.Count < ItemCapacity)
            collectItems.Add(CreateItem());
        Vector2 local = ToContainerLocal(target);
        for (int i = 0; i < collectItems.Count; i++)
        {
            var item = collectItems[i];
            item.TargetPos = local;
            // Runs from 0.025 for the first icon to 0.067 for the last. The component uses it as
            // progress per update, so the first needs about 40 updates to arrive and the last
            // about 15.
            item.delaytime = 0.025f + 0.003f * i;
            item.SetItemType(itemType);
            item.Play();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A form that opened later may have taken the slot; closing this one must not clear it.
        if (instance == this)
            instance = null;
        base.OnClose(isShutdown, userData);
    }

    private UIItemCollectEffectComponent CreateItem()
    {
        var image = itemContainer.Add(new UIImage("CollectItem") { Sprite = Icons.Coin, PreserveAspect = true, Visible = false, Placement = Placement.Center.Square(56) });
        return new UIItemCollectEffectComponent(image) { onCompleted = item => item.Hide() };
    }

    private static UIElement? DefaultTarget(RewardItemType itemType) =>
        GameEntry.UI.GetAllLoadedUIForms().Select(form => form.Logic).OfType<ICollectTargets>().FirstOrDefault()?.CollectTarget(itemType);

    /// <summary>The target's centre relative to the container's centre, Y up.</summary>
    private Vector2 ToContainerLocal(UIElement target)
    {
        // The target may sit in another UI group, so its centre goes through screen coordinates;
        // with no owning form, it is taken as screen coordinates already.
        var targetForm = FindForm(target);
        Vector2 screen = targetForm == null ? target.WorldCenter : targetForm.UIGroup.GroupToScreen(target.WorldCenter);
        Vector2 point = UIForm.UIGroup.ScreenToGroup(screen);
        Vector2 centre = itemContainer.WorldCenter;
        // Y is subtracted the other way round because layout Y grows downwards: a target at 100
        // with the centre at 400 gives +300, which is up.
        return new Vector2(point.X - centre.X, centre.Y - point.Y);
    }

    private static UIForm? FindForm(UIElement element)
    {
        var root = element.Root;
        foreach (var form in GameEntry.UI.GetAllLoadedUIForms())
        {
            if (form.Root == root)
                return form;
        }
        return null;
    }
}
