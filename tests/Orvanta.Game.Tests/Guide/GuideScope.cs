/*
 * Wires a started GameFixture to the fake island, camera, screens and analytics, and drives the
 * tutorial as a player would. A test builds the scope, calls StartManager and then uses the
 * stepping and tapping helpers; time passes only through those. StepUntil is the core: it advances
 * one frame at a time and calls Observe, which collects the stored steps and bubble texts that
 * tests compare later. RemoveManager followed by StartManager imitates leaving and coming back, on
 * the same island and stored settings.
 */
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Guide;

namespace Orvanta.Game.Tests.Guide;

/// <summary>A started game with a tutorial manager on a small fake island, and a player who follows the hand.</summary>
public sealed class GuideScope : IDisposable
{
    private GameObject? m_ManagerObject;

    public GuideScope(int? storedStep = null)
    {
        Fixture = new GameFixture(guideStep: storedStep);
        Fixture.StartToMain();
        // The detail form lives in this test assembly and is opened by its asset path further
        // down.
        Fixture.Host.Resource.RegisterAssembly(typeof(GuideScope).Assembly);
        Island = new FakeGuideIsland(Fixture.Host.Scene.PersistentScene, Fixture.Host.Input, Camera);
        Island.OpenShopDetail = () => Fixture.Host.UI.OpenUIForm(FakeShopDetailForm.AssetPath, "UIGroup");
        FakeShopDetailForm.Upgrade = Island.Upgrade;
    }

    public GameFixture Fixture { get; }
    public FakeGuideCamera Camera { get; } = new();
    public FakeGuideScreens Screens { get; } = new();
    public RecordingGuideAnalytics Analytics { get; } = new();
    public FakeGuideIsland Island { get; }
    public List<int> StoredSteps { get; } = new();
    public List<string> Bubbles { get; } = new();

    public GameDriver Driver => Fixture.Driver;
    public GameHost Host => Fixture.Host;
    public GuideManager? Manager { get; private set; }
    public UI_Guide? Form => UI_Guide.inst;

    /// <summary>
    /// No frame is stepped here, so a test can still replace a dependency such as FindIsland before
    /// the first one.
    /// </summary>
    public GuideManager StartManager()
    {
        m_ManagerObject = Host.Scene.PersistentScene.CreateRoot("GuideManager");
        Manager = m_ManagerObject.AddComponent<GuideManager>();
        Manager.FindIsland = () => Island;
        Manager.Camera = Camera;
        Manager.Screens = Screens;
        Manager.Analytics = Analytics;
        return Manager;
    }

    /// <summary>As leaving the restaurant does: the scene object with the manager goes.</summary>
    public void RemoveManager()
    {
        if (m_ManagerObject != null)
            GameObject.Destroy(m_ManagerObject);
        m_ManagerObject = null;
    }

    /// <summary>Steps frame by frame, noting each stored step and each new bubble text, until the condition holds.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        // Sixty frames make a second, so 0.6 s is 36 frames.
        int frames = (int)(maxSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            // Tested before stepping, so a condition that already holds costs no frame; the check
            // after the loop covers the last frame.
            if (condition())
                return true;
            Driver.StepFrames(1);
            Observe();
        }
        return condition();
    }

    /// <summary>
    /// The condition never holds, so the full time runs, with every frame observed.
    /// </summary>
    public void StepSeconds(float seconds) => StepUntil(static () => false, seconds);

    public void TapWorld(GameObject target)
    {
        Driver.TapScreen(Camera.WorldToScreen(target.Transform.Position));
        Observe();
    }

    public void TapElement(UIElement element)
    {
        Driver.Tap(element);
        Observe();
    }

    /// <summary>Waits for the step to allow its button, then taps it the times asked.</summary>
    public void TapWhenAllowed(GameObject target, int times, Action? beforeEachTap = null)
    {
        // Permission is awaited once, before the first tap; the later taps rely on the step
        // keeping the button allowed.
        Assert.True(StepUntil(() => Island.Allowed.Contains(target)), $"{target.Name} was never allowed");
        for (int i = 0; i < times; i++)
        {
            beforeEachTap?.Invoke();
            TapWorld(target);
            // The pause lets the bubble change after a tap, so Observe can note each text.
            StepSeconds(0.6f);
        }
    }

    /// <summary>A player who does what the old man asks, from the current step to the end.</summary>
    public void PlayThrough()
    {
        StepUntil(() => GuideManager.CurrentStep >= 2, 30f);
        TapWhenAllowed(Island.Entrance, 5);
        // Each served tap uses up the visitor, so a new one is set before every tap.
        TapWhenAllowed(Island.Queue, 5, () => Island.WaitingVisitors = 1);
        TapWhenAllowed(Island.Shop, 1);
        UpgradeInDetail();
        // Any of the three signs of an ended tutorial will do; the seconds after it leave time for
        // the closing animation and cleanup.
        Assert.True(StepUntil(() => Manager == null || Manager.AllGuideFinished || GuideManager.CurrentStep > GuideManager.MaxStep, 30f));
        StepSeconds(6f);
    }

    public void UpgradeInDetail()
    {
        // While the form is null the comparison is false, so this also waits for the form to
        // appear.
        Assert.True(StepUntil(() => Form?.m_Mask.HoleMask.Holes.Count > 0, 5f), "no hole was cut to the upgrade button");
        var detail = Host.UI.GetUIFormLogic<FakeShopDetailForm>()!;
        TapElement(detail.UpgradeButton);
        StepSeconds(0.5f);
        TapElement(detail.CloseButton);
    }

    public bool HasGuideObjects =>
        Host.UI.HasUIForm(UI_Guide.AssetPath) || Host.Entity.HasEntity(GuideManager.GuideManEntityId) || Host.Entity.HasEntity(GuideManager.Arrow3DEntityId);

    private void Observe()
    {
        // A missing setting reads as 1, the same as a fresh install.
        int stored = Fixture.Host.Setting.GetInt(GuideManager.GuideStepKey, 1);
        // The starting value 1 is not noted, so a fresh run gives 2, 3, 4, 5, whereas a scope
        // begun at step 2 notes 2 first.
        if (StoredSteps.Count == 0 ? stored != 1 : StoredSteps[^1] != stored)
            StoredSteps.Add(stored);
        var dialog = Form?.m_Dialog;
        // Only a change from the last noted text counts, so a bubble standing for many frames is
        // listed once.
        if (dialog != null && dialog.VisibleInHierarchy && (Bubbles.Count == 0 || Bubbles[^1] != dialog.Text))
            Bubbles.Add(dialog.Text);
    }

    public void Dispose()
    {
        // The island leaves the input router while the host still exists, and the static action is
        // cleared so that no later form calls this island.
        Island.Dispose();
        FakeShopDetailForm.Upgrade = null;
        Fixture.Dispose();
    }
}
