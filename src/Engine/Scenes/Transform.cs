/*
 * Holds the parent and child links of the scene tree and each object's local position, rotation
 * and scale. The world matrix is built from these on demand and cached; a change marks the
 * transform and its descendants dirty, and the next read rebuilds the matrix through the parents.
 * SetParent is where Parent changes, and it keeps the child lists, the ticking counts and the
 * scene's root list in step.
 */
using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Scenes;

/// <summary>
/// Position, rotation and scale relative to the parent. Left-handed, Y up, Z forward; Euler angles in degrees,
/// applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> m_Children = new();
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld = Matrix4x4.Identity;
    /// <summary>
    /// When this is true it is true for all descendants as well, since reading a child's matrix
    /// cleans its parents first. MarkDirty depends on that.
    /// </summary>
    private bool m_Dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => m_Children;
    internal List<Transform> ChildList => m_Children;

    /// <summary>Kept here for the frame walk, which goes from transform to transform.</summary>
    internal int TickingInTree;

    /// <summary>The components below with a LateUpdate of their own.</summary>
    internal int LateTickingInTree;
    public int ChildCount => m_Children.Count;
    public string Name => GameObject.Name;

    public Vector3 LocalPosition { get => m_LocalPosition; set { m_LocalPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized so that rounding from repeated turns can not grow into a rotation that also
    /// scales.
    /// </summary>
    public Quaternion LocalRotation { get => m_LocalRotation; set { m_LocalRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => m_LocalScale; set { m_LocalScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(m_LocalRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (m_Dirty)
            {
                // Vectors multiply from the left, so scale applies first and the parent's matrix
                // last. With scale 2 and position (10, 0, 0), the local point (1, 0, 0) lands at
                // (12, 0, 0) in the parent's space.
                var local = Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) * Matrix4x4.CreateTranslation(m_LocalPosition);
                m_LocalToWorld = Parent == null ? local : local * Parent.LocalToWorldMatrix;
                m_Dirty = false;
            }
            return m_LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor applies first: own rotation, then the parent's. The setter undoes
        // the parent's part with its inverse.
        get => Parent == null ? m_LocalRotation : Parent.Rotation * m_LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // Starts at the new parent itself, so a transform can not be its own parent either. It
        // runs before any change, and a throw leaves the tree as it was.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("A transform can not become its own descendant.");
        }
        // Both must be read while the old parent is still set. Scale is not carried over, so the
        // world size follows the new parent.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Parent?.m_Children.Remove(this);
        GameObject.MoveTicking(Parent, parent);
        Parent = parent;
        parent?.m_Children.Add(this);
        GameObject.OnParentChanged();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
        // Needed even when the local values stay the same: a local (1, 0, 0) moved from a parent
        // at (5, 0, 0) to one at (10, 0, 0) goes from world x 6 to 11.
        MarkDirty();
    }

    public Transform GetChild(int index) => m_Children[index];

    /// <summary>A descendant by name, or by a "a/b/c" path of names.</summary>
    public Transform? Find(string path) => NamePath.Find(this, path, static t => t.m_Children, static t => t.Name);

    public int GetSiblingIndex() => Parent?.m_Children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent == null)
            return;
        Parent.m_Children.Remove(this);
        Parent.m_Children.Add(this);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>
    /// A matrix without an inverse, as with a zero scale on one axis, returns the point unchanged.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = m_LocalRotation * FromEuler(eulerDegrees);

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(DegreesToRadians(degrees.Y), DegreesToRadians(degrees.X), DegreesToRadians(degrees.Z));

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of yaw (Y), pitch (X), roll (Z) composition used by FromEuler.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine past 1, where Asin gives NaN, so the pitch is held at 90 or
        // -90 degrees.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Normalize(RadiansToDegrees(pitch)), Normalize(RadiansToDegrees(yaw)), Normalize(RadiansToDegrees(roll)));
    }

    /// <summary>
    /// One added turn is enough because the angles come from Asin and Atan2 and are never below
    /// -180: -90 becomes 270.
    /// </summary>
    private static float Normalize(float degrees) => degrees < 0 ? degrees + 360f : degrees;
    private static float DegreesToRadians(float degrees) => degrees * (MathF.PI / 180f);
    private static float RadiansToDegrees(float radians) => radians * (180f / MathF.PI);

    private void MarkDirty()
    {
        // A dirty transform has no clean descendants, so the walk can stop here; several moves
        // between two reads mark the tree only once.
        if (m_Dirty)
            return;
        m_Dirty = true;
        foreach (var child in m_Children)
            child.MarkDirty();
    }
}
