using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace Orvanta.Game.World;

/// <summary>
/// The short light-up of a tapped marker: its colour goes from grey 0.5 to grey 0.7 in 0.1 s and back in 0.05 s,
/// applied as a brightening of every mesh under it; a new flash cancels a running one.
/// </summary>
public sealed class SceneButtonFlash
{
    public const float Rest = 0.5f;
    public const float Peak = 0.7f;
    public const float RiseSeconds = 0.1f;
    public const float FallSeconds = 0.05f;

    private readonly List<MeshRenderer> m_Meshes = new();
    private readonly List<Color> m_Colors = new();
    private Tween? m_Running;

    public SceneButtonFlash(GameObject target)
    {
        target.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ForEach(Add);
    }

    /// <summary>The grey the marker shows now (0.5 at rest).</summary>
    public float Grey { get; private set; } = Rest;

    public void Flash(TweenManager tweens)
    {
        m_Running?.Kill();
        m_Running = tweens.Custom(RiseSeconds + FallSeconds, SetProgress).SetEase(Ease.Linear).OnComplete(() => SetGrey(Rest));
    }

    public void Stop()
    {
        m_Running?.Kill();
        m_Running = null;
        SetGrey(Rest);
    }

    private void Add(MeshRenderer mesh)
    {
        m_Meshes.Add(mesh);
        m_Colors.Add(mesh.Color);
    }

    private void SetProgress(float progress)
    {
        float seconds = progress * (RiseSeconds + FallSeconds);
        SetGrey(seconds <= RiseSeconds
            ? Rest + (Peak - Rest) * seconds / RiseSeconds
            : Peak - (Peak - Rest) * (seconds - RiseSeconds) / FallSeconds);
    }

    private void SetGrey(float grey)
    {
        Grey = grey;
        float gain = grey / Rest;
        for (int i = 0; i < m_Meshes.Count; i++)
        {
            Color c = m_Colors[i];
            m_Meshes[i].Color = new Color(MathF.Min(1f, c.R * gain), MathF.Min(1f, c.G * gain), MathF.Min(1f, c.B * gain), c.A);
        }
    }
}
