using Orvanta.Engine.Input;

namespace Orvanta.Game.World;

/// <summary>Taps on the island's scene buttons, as the touch camera picks them; the tutorial may allow only some.</summary>
public sealed class IslandPicking
{
    private readonly ShopGame m_Game;
    private readonly Action<PickHit> m_OnPicked;

    public IslandPicking(ShopGame game)
    {
        m_Game = game;
        m_OnPicked = OnPicked;
    }

    public TouchCamera? Camera { get; private set; }

    public bool IgnoreAvailableButtonCheck { get; set; } = true;

    /// <summary>While <see cref="IgnoreAvailableButtonCheck"/> is off, only these buttons react to taps.</summary>
    public List<ISceneButton> AvailableButtons { get; } = new();

    public void SetCamera(TouchCamera camera)
    {
        Release();
        Camera = camera;
        Camera.Picked += m_OnPicked;
    }

    /// <summary>Stops listening to the camera, which the scene may keep after the game.</summary>
    public void Release()
    {
        if (Camera != null)
            Camera.Picked -= m_OnPicked;
    }

    private void OnPicked(PickHit hit)
    {
        if (hit.GameObject.GetComponent<ISceneButton>() is not { } button)
            return;
        if (!IgnoreAvailableButtonCheck && !AvailableButtons.Contains(button))
            return;
        if (Camera?.ControlState == TouchCamera.State.FocusShop)
            return;
        button.OnClick(m_Game);
    }
}
