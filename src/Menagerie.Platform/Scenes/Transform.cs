using System.Numerics;
using Menagerie.Platform.Mathematics;

namespace Menagerie.Platform.Scenes;

/// <summary>Position, rotation and scale of a scene object, relative to its parent, with its ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 matrix;
    private bool hasMatrix;
    private Vector3 position;
    private bool hasPosition;
    private Quaternion rotation;
    private bool hasRotation;
    private Vector3 lossyScale;
    private bool hasLossyScale;
    private Matrix4x4 inverse;
    private int keepingChildren;
    private bool hasInverse;
    private Transform? root;
    private long rootStamp;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>The topmost parent (itself at a scene root); kept until any object of the world changes parent.</summary>
    public Transform Root
    {
        get
        {
            var stamp = SceneObject.World.Counters.Reparentings;
            if (root is null || rootStamp != stamp)
            {
                root = this;
                while (root.Parent is { } parent)
                {
                    root = parent;
                }

                rootStamp = stamp;
            }

            return root;
        }
    }

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Move(ref localPosition, value, turns: false);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value, turns: true);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value, turns: true);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>
    /// Grows whenever the world pose may have changed: this transform or a parent moved, or it changed parent.
    /// A reader that kept the version with a value it derived knows the value still holds while the version is the same.
    /// </summary>
    public int Version { get; private set; }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            SceneObject.World.Counters.MatricesBuilt++;

            // Scale × rotation × translation, written out: the same numbers without two full matrix products.
            var m = Matrix4x4.CreateFromQuaternion(localRotation);
            m.M11 *= localScale.X;
            m.M12 *= localScale.X;
            m.M13 *= localScale.X;
            m.M21 *= localScale.Y;
            m.M22 *= localScale.Y;
            m.M23 *= localScale.Y;
            m.M31 *= localScale.Z;
            m.M32 *= localScale.Z;
            m.M33 *= localScale.Z;
            m.Translation = localPosition;
            return m;
        }
    }

    /// <summary>Local to world, row-vector convention; kept until this transform or a parent moves.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (!hasMatrix)
            {
                matrix = Parent is { } parent ? LocalMatrix * parent.LocalToWorldMatrix : LocalMatrix;
                BeginKeeping();
                hasMatrix = true;
            }

            return matrix;
        }
    }

    /// <summary>World to local; the inverse of <see cref="LocalToWorldMatrix"/>, kept the same way.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            var toWorld = LocalToWorldMatrix;
            if (!hasInverse)
            {
                // A zero scale has no inverse: undoing only the translation keeps points finite.
                inverse = Matrix4x4.Invert(toWorld, out var inverted) ? inverted : Matrix4x4.CreateTranslation(-toWorld.Translation);
                hasInverse = true;
            }

            return inverse;
        }
    }

    /// <summary>
    /// The world position, kept apart from the world matrix: the local position through the parent's matrix gives the
    /// same numbers as the matrix's translation, so reading where something is builds no matrix of its own, and an
    /// object at its parent's origin (a model under its root) builds none at all.
    /// </summary>
    public Vector3 Position
    {
        get
        {
            // Kept at a root too: a child's kept position must be dropped when its parent moves.
            if (!hasPosition)
            {
                position = Parent switch
                {
                    null => localPosition,
                    { } parent when localPosition == Vector3.Zero => parent.Position,
                    { } parent => Vector3.Transform(localPosition, parent.LocalToWorldMatrix),
                };
                BeginKeeping();
                hasPosition = true;
            }

            return position;
        }

        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The world rotation, kept apart from the world matrix, so turning toward something builds no matrix.</summary>
    public Quaternion Rotation
    {
        get
        {
            // Kept at a root too: a child's kept rotation must be dropped when its parent turns.
            if (!hasRotation)
            {
                rotation = Parent is { } parent ? Quaternion.Normalize(parent.Rotation * localRotation) : localRotation;
                BeginKeeping();
                hasRotation = true;
            }

            return rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The scale in the world, ignoring any skew that rotated parents would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (!hasLossyScale)
            {
                lossyScale = Parent is { } parent ? localScale * parent.LossyScale : localScale;
                BeginKeeping();
                hasLossyScale = true;
            }

            return lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The origin is the position, which needs no matrix (a collider at its object's centre).</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => localPoint == Vector3.Zero ? Position : Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>Turns the object so +Z points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Rotations.LookRotation(target - Position, up);

    public void LookAt(Transform target) => LookAt(target.Position);

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with the given name, or null.</summary>
    public Transform? Find(string name) => children.Find(c => c.SceneObject.Name == name);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null for the scene root), keeping its world pose unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent.SceneObject.Name}'.");
        }

        var wasActive = SceneObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        // Dropped under the old parent, which counts the children that keep something.
        MarkMoved(turns: true);
        Parent?.children.Remove(this);
        SceneObject.DetachFromSceneRoots();
        Parent = parent;
        SceneObject.World.NoteActivityChange();
        SceneObject.World.Counters.Reparentings++;
        if (parent is null)
        {
            SceneObject.AttachToSceneRoots();
        }
        else
        {
            parent.children.Add(this);
        }

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }

        SceneObject.OnHierarchyActivityMayHaveChanged(wasActive);
    }

    internal void RemoveChild(Transform child)
    {
        child.MarkMoved(turns: true);
        children.Remove(child);
    }

    private void Move<T>(ref T field, T value, bool turns)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkMoved(turns);
        }
    }

    private bool Keeps => hasMatrix || hasPosition || hasRotation || hasLossyScale;

    /// <summary>Called as a part of the pose is kept; the parent counts the children that keep something.</summary>
    private void BeginKeeping()
    {
        if (!Keeps && Parent is { } parent)
        {
            parent.keepingChildren++;
        }
    }

    /// <summary>
    /// Drops what this transform and everything under it kept of the world pose; a move that <paramref name="turns"/>
    /// nothing (a new local position) keeps the world rotations and scales, which it cannot change. A transform that
    /// keeps nothing has nothing kept below it either (each part of a child's pose is built from its parent's kept
    /// parts), and children that keep nothing are not visited: a crowd's hidden badges cost nothing as it swims.
    /// </summary>
    private void MarkMoved(bool turns)
    {
        Version++;
        if (!Keeps)
        {
            return;
        }

        hasMatrix = false;
        hasPosition = false;
        hasInverse = false;
        if (turns)
        {
            hasRotation = false;
            hasLossyScale = false;
        }

        if (keepingChildren > 0)
        {
            foreach (var child in children)
            {
                child.MarkMoved(turns);
            }
        }

        if (!Keeps && Parent is { } parent)
        {
            parent.keepingChildren--;
        }
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? a.X : a.X / b.X, b.Y == 0f ? a.Y : a.Y / b.Y, b.Z == 0f ? a.Z : a.Z / b.Z);
}
