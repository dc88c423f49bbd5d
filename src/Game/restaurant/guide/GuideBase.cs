using System.Numerics;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Guide;

/// <summary>
/// Base of every tutorial step: a script that waits until the game is calm, locks the screen but for its target,
/// counts the player's actions through the island game's events and releases everything when done.
/// </summary>
public abstract class GuideBase
{
    public const float IdlePollSeconds = 0.5f;

    /// <summary>Where the old man's bubbles sit beside his head, in screen units.</summary>
    public static readonly Vector2 GuideManBubbleOffset = new(-60, 0);

    private GuideRoutine? m_Routine;
    private bool m_Locked;

    public UI_Guide uiGuide { get; private set; } = null!;
    public IGuideIsland? game { get; private set; }
    public Arrow3D arrow3D { get; private set; } = null!;
    public GuideManLogic guideMan { get; private set; } = null!;
    public IGuideCamera? camera { get; private set; }
    public IGuideScreens? screens { get; private set; }

    /// <summary>Set by the script when it is done.</summary>
    public bool Finished { get; protected set; }

    public bool Running => m_Routine?.Running == true;

    public void Attach(UI_Guide form, IGuideIsland? island, Arrow3D arrow, GuideManLogic man, IGuideCamera? islandCamera, IGuideScreens? restaurantScreens)
    {
        uiGuide = form;
        game = island;
        arrow3D = arrow;
        guideMan = man;
        camera = islandCamera;
        screens = restaurantScreens;
        OnAttach();
        m_Routine = new GuideRoutine(Run());
    }

    public void Tick(float deltaTime) => m_Routine?.Step(deltaTime);

    /// <summary>
    /// Stops the script, lets go of the island's events and of a lock it still holds; the step starts again from
    /// its beginning next time.
    /// </summary>
    public void Detach()
    {
        m_Routine?.Stop();
        m_Routine = null;
        if (m_Locked)
            Release();
        OnDetach();
    }

    protected abstract IEnumerator<GuideWait?> Run();

    /// <summary>Subscribes to the island events the step counts.</summary>
    protected virtual void OnAttach()
    {
    }

    protected virtual void OnDetach()
    {
    }

    public bool CheckGamePlaying() => game?.IsPlaying == true;

    public bool CheckIsInMainTab() => screens?.MainOnFirstTab == true;

    /// <summary>Playing, on the main tab, the camera in manual control, and the main screen alone with nothing loading.</summary>
    public bool CheckIsIdle() =>
        CheckGamePlaying() && CheckIsInMainTab() && camera?.InManualControl != false && screens?.MainTop == true;

    protected GuideWait WaitIdle(float interval = IdlePollSeconds) => GuideWait.Until(CheckIsIdle, interval);

    /// <summary>Only allowed scene buttons react, screen controls are shielded and the camera stays put.</summary>
    protected void Lock()
    {
        m_Locked = true;
        if (game != null)
            game.IgnoreAvailableButtonCheck = false;
        uiGuide.m_Mask.Block = true;
        if (camera != null)
            camera.Moveable = false;
    }

    protected void Release(bool clearAllowed = true)
    {
        m_Locked = false;
        if (game != null)
        {
            game.IgnoreAvailableButtonCheck = true;
            if (clearAllowed)
                game.ClearAvailableButtons();
        }
        uiGuide.m_Mask.Block = false;
        if (camera != null)
            camera.Moveable = true;
    }

    protected GuideWait PanTo(Orvanta.Engine.Scenes.GameObject? target) =>
        GuideWait.For(target == null ? null : camera?.PanTo(target.Transform.Position));

    /// <summary>Shows the old man standing, with his animation on; beside a target when one is given.</summary>
    protected void ShowGuideMan(Orvanta.Engine.Scenes.GameObject? beside = null)
    {
        if (beside != null && camera != null)
            guideMan.Spot = GuideManPlacement.Beside(beside.Transform.Position, camera, uiGuide.m_Dialog.HeightOnScreen, game?.Buildings ?? []);
        guideMan.SetActive(true);
        guideMan.FaceTowards(camera?.Eye);
        guideMan.animationEnabled = true;
    }

    /// <summary>Sets the bubble's text and shows it beside the old man's head.</summary>
    protected void ShowManBubble(string text)
    {
        uiGuide.m_Dialog.SetText(text);
        uiGuide.m_Dialog.Show(guideMan.topPosition, GuideManBubbleOffset);
    }

    protected static string Text(string key) => RestaurantGameEntry.GetString(key);

    protected static string Text(string key, int number) => RestaurantText.Count(key, number);
}
