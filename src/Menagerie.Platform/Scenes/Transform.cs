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
    private WorldPose pose;
    private bool hasPose;
    private Matrix4x4 inverse;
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
        set => Move(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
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
            return Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        }
    }

    /// <summary>Local to world, row-vector convention; kept until this transform or a parent moves.</summary>
    public Matrix4x4 LocalToWorldMatrix => Pose.Matrix;

    /// <summary>World to local; the inverse of <see cref="LocalToWorldMatrix"/>, kept the same way.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            var pose = Pose;
            if (!hasInverse)
            {
                // A zero scale has no inverse: undoing only the translation keeps points finite.
                inverse = Matrix4x4.Invert(pose.Matrix, out var inverted) ? inverted : Matrix4x4.CreateTranslation(-pose.Matrix.Translation);
                hasInverse = true;
            }

            return inverse;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Pose.Matrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Pose.Rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The scale in the world, ignoring any skew that rotated parents would add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Pose.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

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
        Parent?.children.Remove(this);
        SceneObject.DetachFromSceneRoots();
        Parent = parent;
        SceneObject.World.NoteActivityChange();
        SceneObject.World.Counters.Reparentings++;
        MarkMoved();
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

    internal void RemoveChild(Transform child) => children.Remove(child);

    private void Move<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkMoved();
        }
    }

    /// <summary>The world pose, rebuilt from the parent's only when something moved since the last read.</summary>
    private WorldPose Pose
    {
        get
        {
            if (!hasPose)
            {
                pose = Parent is { } parent
                    ? new WorldPose(LocalMatrix * parent.Pose.Matrix, Quaternion.Normalize(parent.Rotation * localRotation), localScale * parent.LossyScale)
                    : new WorldPose(LocalMatrix, localRotation, localScale);
                hasPose = true;
            }

            return pose;
        }
    }

    /// <summary>
    /// Drops the kept pose of this transform and everything under it. A transform without a kept pose has none kept
    /// below it either (a child's pose is built from its parent's), so the walk stops there.
    /// </summary>
    private void MarkMoved()
    {
        Version++;
        if (!hasPose)
        {
            return;
        }

        hasPose = false;
        hasInverse = false;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private readonly record struct WorldPose(Matrix4x4 Matrix, Quaternion Rotation, Vector3 LossyScale);

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? a.X : a.X / b.X, b.Y == 0f ? a.Y : a.Y / b.Y, b.Z == 0f ? a.Z : a.Z / b.Z);
}
