using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace com.tavrin.Orvanta;

/// <summary>
/// The figure: a child of the cube object, so it turns with the cube. It slides along a path tile by tile,
/// runs over edges onto the next face, and wears a skin model.
/// </summary>
public sealed class CubePlayer : Component
{
    public const float StepDuration = 0.05f;
    public const float EdgeStepDuration = 0.2f;

    // How far the figure is lifted at the middle of an edge crossing, so that it passes over the cube's rim.
    private const float EdgeLift = 1.15f;

    private readonly List<CubeTile> m_Path = new();
    private Sequence? m_Move;
    private double m_SkinRequestTime;

    public CubePosition pos { get; private set; }

    public bool moving { get; private set; }

    public CubeGame? Game { get; set; }

    /// <summary>The cube's colour, worn by coloured skins.</summary>
    public Color m_Color { get; private set; } = Color.White;

    public DRPlayerSkin? m_DRSkin { get; private set; }

    public GameObject? cubeSkinObj { get; private set; }

    public void SetPos(int face, int x, int y) => pos = new CubePosition(face, x, y);

    public void SetColor(Color color)
    {
        m_Color = color;
        ApplySkinColor();
    }

    /// <summary>Loads the skin's model; the old one stays until the new one has arrived, and for good if it fails.</summary>
    public void SetSkin(DRPlayerSkin skin)
    {
        Log.Info("设置滑块样式：{0} asset:{1}", skin.Id, skin.AssetPath);
        m_SkinRequestTime = Time.RealtimeSinceStartup;
        GameEntry.Resource.LoadAsset(skin.AssetPath, new LoadAssetCallbacks(OnSkinLoaded, OnSkinFailed), skin);
    }

    /// <summary>
    /// Slides along the path as one sequence: 0.05 s a tile on a face, 0.2 s over an edge while the cube turns
    /// the new face up. <paramref name="onArriveTile"/> runs on each tile, the start included.
    /// </summary>
    public void MoveByPath(IReadOnlyList<CubeTile> path, Action<CubeTile> onArriveTile, Action<CubeTile> completed)
    {
        CubeCore cube = Game?.Cube ?? throw new InvalidOperationException("The figure belongs to no level.");
        m_Path.Clear();
        m_Path.AddRange(path);
        var sequence = GameEntry.Tween.Sequence();
        Vector3 from = Transform.LocalPosition;
        CubeTile? previous = null;
        foreach (CubeTile tile in m_Path)
        {
            if (previous != null && previous.pos.face != tile.pos.face)
            {
                CubeTile left = previous;
                sequence.AppendCallback(() => cube.RotateFaceUp(tile.pos.face));
                sequence.Append(CrossEdge(left, tile));
                sequence.AppendCallback(() =>
                {
                    left.setEdgePassed();
                    tile.setEdgePassed();
                    RotateFaceTo(tile);
                    onArriveTile(tile);
                });
            }
            else
            {
                Vector3 start = from;
                Vector3 end = tile.localPosition;
                sequence.Append(GameEntry.Tween.Custom(StepDuration, t => Transform.LocalPosition = Vector3.Lerp(start, end, t))
                    .SetEase(Ease.Linear)
                    .OnComplete(() => onArriveTile(tile)));
            }
            from = tile.localPosition;
            previous = tile;
        }
        CubeTile last = m_Path[^1];
        sequence.OnComplete(() =>
        {
            pos = last.pos;
            moving = false;
            m_Move = null;
            completed(last);
        }).SetTarget(this);
        m_Move = sequence;
        moving = true;
    }

    /// <summary>Stops a slide where it is; its completion callback does not run.</summary>
    public void StopMove()
    {
        m_Move?.Kill();
        m_Move = null;
        moving = false;
    }

    /// <summary>Stands the figure upright on the tile's face.</summary>
    public void RotateFaceTo(CubeTile tile) => Transform.LocalRotation = StanceOn(tile.pos.face);

    protected override void OnDestroy() => GameEntry.Tween?.Kill(this);

    private static Quaternion StanceOn(int face) => EulerRotation.ToQuaternion(CubeLayout.FigureEulerAngles(face));

    // Over the edge in an arc, tipping from one face's stance to the other's.
    private Tween CrossEdge(CubeTile from, CubeTile to)
    {
        Vector3 start = from.localPosition;
        Vector3 end = to.localPosition;
        Vector3 lift = Vector3.Normalize(CubeLayout.FaceNormal(from.pos.face) + CubeLayout.FaceNormal(to.pos.face)) * EdgeLift;
        Quaternion startStance = StanceOn(from.pos.face);
        Quaternion endStance = StanceOn(to.pos.face);
        return GameEntry.Tween.Custom(EdgeStepDuration, t =>
        {
            Transform.LocalPosition = Vector3.Lerp(start, end, t) + lift * MathF.Sin(MathF.PI * t);
            Transform.LocalRotation = Quaternion.Slerp(startStance, endStance, t);
        }).SetEase(Ease.Linear);
    }

    private void OnSkinLoaded(string assetName, object asset, float duration, object? userData)
    {
        Log.Info("LoadSkinAssetSuccess assetname:{0} asset:{1} duration:{2}", assetName, asset, Time.RealtimeSinceStartup - m_SkinRequestTime);
        if (asset is not GameObject model)
            return;
        if (GameObject.IsDestroyed)
        {
            GameObject.Destroy(model);
            return;
        }
        if (cubeSkinObj != null)
            GameObject.Destroy(cubeSkinObj);
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        cubeSkinObj = model;
        m_DRSkin = (DRPlayerSkin)userData!;
        ApplySkinColor();
    }

    private void OnSkinFailed(string assetName, string errorMessage, object? userData) =>
        Log.Error("LoadSkinAssetFailure assetname:{0} status{1}", assetName, errorMessage);

    private void ApplySkinColor()
    {
        if (m_DRSkin is not { colored: true } || cubeSkinObj == null)
            return;
        var mesh = cubeSkinObj.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (mesh != null)
            mesh.Color = m_Color;
    }
}
