using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>
/// Hides the island's world labels (tills, the collector's load, price tags, paid amounts) that a building stands in
/// front of as the camera sees them. Labels are drawn over the scene, so without this a till would show through the
/// shop before it. A label on a building itself is never hidden by that building.
/// </summary>
public sealed class WorldLabelOcclusion : Component, ISceneObjectVisitor
{
    public const float CheckSeconds = 0.1f;

    // Labels standing just behind a wall's face (a till on its counter) still count as in front of it.
    private const float Margin = 0.5f;

    private readonly List<WorldText> m_Labels = new();
    private readonly List<BoxCollider> m_Buildings = new();
    private Camera? m_Camera;
    private readonly RepeatTimer m_Check = new(CheckSeconds, dueAtOnce: true);

    public static WorldLabelOcclusion AddTo(Scene scene) => scene.CreateRoot("WorldLabelOcclusion").AddComponent<WorldLabelOcclusion>();

    protected override void Update()
    {
        if (!m_Check.Advance(Time.DeltaTime))
            return;
        Check(GameEntry.Scene);
    }

    /// <summary>Shows every label of the loaded scenes that no building hides from the camera, and hides the others.</summary>
    public void Check(SceneManager scenes)
    {
        m_Labels.Clear();
        m_Buildings.Clear();
        m_Camera = null;
        var visitor = this;
        SceneWalk.Visit(scenes, ref visitor);
        if (m_Camera == null)
            return;
        Vector3 eye = m_Camera.Transform.Position;
        foreach (WorldText label in m_Labels)
            label.Enabled = !Hidden(label.Transform, eye);
    }

    private bool Hidden(Transform label, Vector3 eye)
    {
        Vector3 towards = label.Position - eye;
        float distance = towards.Length();
        if (distance < 1e-4f)
            return false;
        var ray = new Ray(eye, towards / distance);
        foreach (BoxCollider building in m_Buildings)
        {
            if (IsWithin(label, building.Transform))
                continue;
            if (building.Raycast(ray) is float hit && hit < distance - Margin)
                return true;
        }
        return false;
    }

    private static bool IsWithin(Transform child, Transform ancestor)
    {
        for (Transform? t = child; t != null; t = t.Parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Takes from one live object of the scene walk its labels, its building walls and its camera.</summary>
    public void Visit(GameObject gameObject)
    {
        var components = gameObject.Components;
        bool building = false;
        for (int i = 0; i < components.Count; i++)
            building |= components[i] is BuildingModel;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case WorldText label:
                    m_Labels.Add(label);
                    break;
                case BoxCollider { Enabled: true } collider when building:
                    m_Buildings.Add(collider);
                    break;
                case Camera { Enabled: true } camera when m_Camera == null || camera.Depth > m_Camera.Depth:
                    m_Camera = camera;
                    break;
            }
        }
    }
}
