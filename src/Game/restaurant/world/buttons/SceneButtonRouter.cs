using Orvanta.Engine;

namespace Restaurant;

/// <summary>
/// Hands the island's taps to its scene buttons: a picked object's button acts when every button may act
/// (<see cref="IgnoreAvailableButtonCheck"/>) or it is one of <see cref="AvailableButtons"/>, and the camera is under
/// manual control.
/// </summary>
public sealed class SceneButtonRouter
{
    private readonly ShopGame m_Game;
    private readonly Action<PickHit> m_OnPicked;
    private TouchCamera? m_Camera;

    public SceneButtonRouter(ShopGame game)
    {
        m_Game = game;
        m_OnPicked = OnPicked;
    }

    /// <summary>The only buttons that act while the check is on (the tutorial lets the player tap one thing).</summary>
    public List<SceneButton> AvailableButtons { get; } = new();

    public bool IgnoreAvailableButtonCheck => m_Game.IgnoreAvailableButtonCheck;

    public TouchCamera? Camera => m_Camera;

    public void Attach(TouchCamera camera)
    {
        Detach();
        m_Camera = camera;
        camera.Picked += m_OnPicked;
    }

    public void Detach()
    {
        if (m_Camera != null)
            m_Camera.Picked -= m_OnPicked;
        m_Camera = null;
    }

    /// <summary>Whether a tap on this object would make its button act; the button when it would.</summary>
    public SceneButton? ButtonToClick(GameObject picked)
    {
        SceneButton? button = picked.GetComponent<SceneButton>();
        if (button == null || !button.IsActiveAndEnabled)
            return null;
        if (!IgnoreAvailableButtonCheck && !AvailableButtons.Contains(button))
            return null;
        if (m_Camera?.ControlState == TouchCamera.State.FocusShop)
            return null;
        return button;
    }

    private void OnPicked(PickHit hit) => ButtonToClick(hit.GameObject)?.OnClick(m_Game);
}
