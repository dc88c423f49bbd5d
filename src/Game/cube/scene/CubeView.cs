using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace com.tavrin.Orvanta;

/// <summary>
/// The cube object of a level: draws the cube model (body, faces of tiles, border pieces, corners) and follows
/// the model's orientation, playing its turns and the win spin.
/// </summary>
public sealed class CubeView : Component
{
    private readonly List<CubeTileView> m_Tiles = new();
    private readonly List<CubeTileView> m_Edges = new();
    private readonly List<MeshRenderer> m_CornerMeshes = new();
    private CubeCore? m_Core;
    private Color m_Color = Color.White;
    private Tween? m_Rotation;

    /// <summary>The inner block, scaled to the whole cube; set by the template.</summary>
    public MeshRenderer coreCube { get; internal set; } = null!;

    public CubeCore? Core => m_Core;

    public IReadOnlyList<CubeTileView> Tiles => m_Tiles;

    public IReadOnlyList<CubeTileView> Edges => m_Edges;

    public CubePalette Palette { get; private set; } = CubePalette.From(Color.White);

    /// <summary>The cube's palette colour; every piece takes its shade of it.</summary>
    public Color Color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            Palette = CubePalette.From(value);
            coreCube.Color = Palette.Body;
            foreach (CubeTileView tile in m_Tiles)
                tile.ApplyPalette(Palette, rim: false);
            foreach (CubeTileView edge in m_Edges)
                edge.ApplyPalette(Palette, rim: true);
            foreach (MeshRenderer mesh in m_CornerMeshes)
                mesh.Color = Palette.Rim;
        }
    }

    /// <summary>Builds the scene objects of an initialised cube model; called once per cube object.</summary>
    public void Build(CubeCore core)
    {
        if (m_Core != null)
            throw new InvalidOperationException("The cube is built already.");
        m_Core = core;
        coreCube.Transform.LocalScale = core.coreCubeSize;
        foreach (CubeFace face in core.cubeFaces)
            BuildFace(face);
        foreach (CubeCorner corner in core.corners)
            CubePieces.CreateCorner(corner, Transform, m_CornerMeshes);
        Color = m_Color;
        Transform.LocalRotation = core.Rotation;
        core.Turned += OnTurned;
    }

    /// <summary>Puts the cube at the model's orientation at once, ending a turn that is playing.</summary>
    public void SnapToModel()
    {
        StopRotation();
        if (m_Core != null)
            Transform.LocalRotation = m_Core.Rotation;
    }

    /// <summary>One full turn about the world's z axis on top of the model's orientation.</summary>
    public void PlayWinSpin(float duration, Action completed)
    {
        SnapToModel();
        m_Rotation = GameEntry.Tween.Custom(duration, SetSpin).OnComplete(() =>
        {
            m_Rotation = null;
            SnapToModel();
            completed();
        }).SetTarget(this);
    }

    public void Destroy() => GameObject.Destroy(GameObject);

    protected override void OnDestroy()
    {
        if (m_Core != null)
            m_Core.Turned -= OnTurned;
        GameEntry.Tween?.Kill(this);
    }

    private void SetSpin(float t)
    {
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * MathF.Tau);
        Transform.LocalRotation = spin * m_Core!.Rotation;
    }

    private void OnTurned(CubeTurnEventArgs turn)
    {
        // A new turn starts from wherever the playing one has got to.
        StopRotation();
        if (!turn.PlayTween)
        {
            Transform.LocalRotation = turn.To;
            return;
        }
        m_Rotation = GameEntry.Tween.To(() => Transform.LocalRotation, rotation => Transform.LocalRotation = rotation, turn.To, CubeCore.TurnDuration)
            .OnComplete(() => m_Rotation = null)
            .SetTarget(this);
    }

    private void StopRotation()
    {
        m_Rotation?.Kill();
        m_Rotation = null;
    }

    private void BuildFace(CubeFace face)
    {
        var faceObject = GameObject.CreateChild(Transform, face.name);
        faceObject.Transform.LocalPosition = face.localPosition;
        faceObject.Transform.LocalRotation = face.localRotation;
        for (int y = 0; y < face.Size; y++)
        {
            for (int x = 0; x < face.Size; x++)
            {
                CubeTile tile = face.tiles[x, y];
                CubeTileView tileView = CubePieces.CreateTile(tile, faceObject.Transform);
                m_Tiles.Add(tileView);
                foreach (CubeEdgeTile edge in tile.Edges.Values)
                    m_Edges.Add(CubePieces.CreateEdge(edge, tileView.Transform));
            }
        }
    }
}
