using System.Numerics;

namespace Orvanta.Game.Guide;

/// <summary>Step 3: tap the first shop's queue five times to serve waiting visitors at once.</summary>
public sealed class Guide_UrgentOrder : GuideBase
{
    public const int UrgentOrderCount = 5;

    private static readonly Vector2 s_PointerOffset = new(0, 10);

    private int m_Count;

    public int Count => m_Count;

    protected override void OnAttach()
    {
        if (game != null)
            game.UrgentOrder += OnUrgentOrder;
    }

    protected override void OnDetach()
    {
        if (game != null)
            game.UrgentOrder -= OnUrgentOrder;
    }

    protected override IEnumerator<GuideWait?> Run()
    {
        yield return GuideWait.Until(() => game?.FirstShop != null && CheckIsIdle(), IdlePollSeconds);
        Lock();
        var queue = game!.FirstShopQueue;
        yield return PanTo(queue);
        ShowGuideMan(queue);
        if (queue != null)
            game.AllowButton(queue);
        bool? pointing = null;
        while (m_Count < UrgentOrderCount)
        {
            // A tap counts only while a visitor waits to be served: the hand shows up then, and the bubble says so otherwise.
            bool waiting = game.FirstShopHasWaitingVisitor;
            if (queue != null && waiting != pointing)
            {
                if (waiting)
                    uiGuide.m_Pointer.PointTo(queue, s_PointerOffset);
                else
                    uiGuide.m_Pointer.Hide();
                pointing = waiting;
            }
            ShowManBubble(waiting ? Text("guide.UrgentOrder1", UrgentOrderCount - m_Count) : Text("guide.UrgentOrder.wait"));
            yield return GuideWait.Seconds(0.5f);
        }
        uiGuide.m_Pointer.Hide();
        ShowManBubble(Text("guide.UrgentOrder2"));
        yield return GuideWait.Seconds(4f);
        uiGuide.m_Dialog.Hide();
        Release();
        Finished = true;
    }

    private void OnUrgentOrder() => m_Count++;
}
