namespace Orvanta.Game.Guide;

/// <summary>Step 1: the old man drops onto the island and introduces the game.</summary>
public sealed class Guide_OldMan : GuideBase
{
    protected override IEnumerator<GuideWait?> Run()
    {
        yield return WaitIdle();
        Lock();
        yield return GuideWait.For(guideMan.Fall());
        yield return GuideWait.Seconds(0.5f);
        ShowManBubble(Text("guide.GuideMan.dialog1"));
        yield return uiGuide.m_Dialog.DelayHide(4f);
        yield return GuideWait.For(camera?.PlayFlyOver());
        yield return GuideWait.Seconds(0.5f);
        yield return GuideWait.For(uiGuide.ShowPhoto());
        yield return GuideWait.Seconds(0.5f);
        // While the photo shows, his words go below it rather than over it.
        uiGuide.m_Dialog.SetText(Text("guide.GuideMan.dialog2"));
        yield return uiGuide.m_Dialog.Show(3f, UIGuideDialog.Position.Bottom);
        uiGuide.m_Dialog.SetText(Text("guide.GuideMan.dialog3"));
        yield return uiGuide.m_Dialog.Show(4f, UIGuideDialog.Position.Bottom);
        yield return GuideWait.Seconds(2f);
        uiGuide.HidePhoto();
        // Nothing was allowed in this step, so the list stays as it is.
        Release(clearAllowed: false);
        Finished = true;
    }
}
