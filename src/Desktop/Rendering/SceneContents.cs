using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>What the loaded scenes show this frame: the enabled mesh renderers and world labels of active objects, and the enabled camera of highest depth.</summary>
public sealed class SceneContents : ISceneObjectVisitor
{
    private readonly List<MeshRenderer> m_Renderers = new();
    private readonly List<WorldText> m_Labels = new();

    public List<MeshRenderer> Renderers => m_Renderers;

    public List<WorldText> Labels => m_Labels;

    public Camera? Camera { get; private set; }

    public void Collect(SceneManager scenes)
    {
        Clear();
        var visitor = this;
        SceneWalk.Visit(scenes, ref visitor);
    }

    /// <summary>Lets go of this frame's objects, so destroyed ones are not held until the next frame.</summary>
    public void Clear()
    {
        Camera = null;
        m_Renderers.Clear();
        m_Labels.Clear();
    }

    public void Visit(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true } renderer:
                    m_Renderers.Add(renderer);
                    break;
                case WorldText { Enabled: true } label:
                    m_Labels.Add(label);
                    break;
                case Camera { Enabled: true } camera when Camera == null || camera.Depth > Camera.Depth:
                    Camera = camera;
                    break;
            }
        }
    }
}
