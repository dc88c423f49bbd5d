/*
 * Runs the tutorial step that pans to the island entrance, allows its button and holds the script
 * until enough visitor calls have come in. OnAttach hooks the game's event and OnDetach unhooks
 * it. The handler only raises m_Count, which the script's loop polls.
 */
namespace Orvanta.Game.Guide;

/// <summary>Step 2: tap the island entrance five times to call visitors.</summary>
public sealed class Guide_SolicitVisitor : GuideBase
{
    public const int SolicitVisitorCount = 5;

    private int m_Count;

    public int Count => m_Count;

    protected override void OnAttach()
    {
        if (game != null)
            game.SolicitVisitor += OnSolicitVisitor;
    }

    protected override void OnDetach()
    {
        if (game != null)
            game.SolicitVisitor -= OnSolicitVisitor;
    }

    protected override IEnumerator<GuideWait?> Run()
    {
        yield return WaitIdle();
        Lock();
        var entrance = game?.Entrance;
        yield return PanTo(entrance);
        ShowGuideMan(entrance);
        yield return GuideWait.Seconds(1f);
        ShowManBubble(Text("guide.SolicitVisitor.teach"));
        yield return uiGuide.m_Dialog.DelayHide(4f);
        if (entrance != null)
        {
            game!.AllowButton(entrance);
            uiGuide.m_Pointer.PointTo(entrance, System.Numerics.Vector2.Zero);
        }
        // The bubble shows what is left: with m_Count at 2 it says 3. Calls landing within one
        // half-second wait all count, so the number may skip, and overshooting 5 still ends the
        // loop.
        while (m_Count < SolicitVisitorCount)
        {
            ShowManBubble(Text("guide.SolicitVisitor1", SolicitVisitorCount - m_Count));
            yield return GuideWait.Seconds(0.5f);
        }
        uiGuide.m_Pointer.Hide();
        ShowManBubble(Text("guide.SolicitVisitor2"));
        yield return GuideWait.Seconds(4f);
        uiGuide.m_Dialog.Hide();
        Release();
        Finished = true;
    }

    private void OnSolicitVisitor() => m_Count++;
}
