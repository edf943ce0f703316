using System.Numerics;

namespace Lumetta.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>
    /// Changes when this transform or one above it moves, at least once between two readings of its world
    /// values; lets caches notice changes cheaply.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Where the draw list keeps this object's drawables; it is told when the world matrix may have changed.</summary>
    internal Rendering.DrawListPlace? DrawnAt;

    /// <summary>Whether the draw list holds this transform among those to place again at the next frame.</summary>
    internal bool MoveQueued;

    /// <summary>This object's colliders; the physics world is told when the world matrix may have changed.</summary>
    internal Physics.Collider2D? Colliders;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex => Parent is null ? GameObject.Runtime.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToEuler(_localRotation);
        set => LocalRotation = Euler.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.ToEuler(Rotation);
        set => Rotation = Euler.FromEuler(value);
    }

    /// <summary>The scale of the object in the world, ignoring the skew that rotated parents can add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Runtime.RemoveRoot(GameObject);
        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        else GameObject.Runtime.AddRoot(GameObject);
        GameObject.Runtime.HierarchyVersion++;
        MarkDirty();

        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Moves this transform to a place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        GameObject.Runtime.HierarchyVersion++;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("arm/hand").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachChildForDestroy(Transform child)
    {
        _children.Remove(child);
        GameObject.Runtime.HierarchyVersion++;
    }

    static float Divide(float a, float b) => b == 0 ? a : a / b;

    void MarkDirty()
    {
        // World values are only ever worked out after the parent's, so below a dirty transform everything is
        // dirty already, and told so.
        if (_dirty) return;
        _dirty = true;
        Version++;
        if (DrawnAt is not null) GameObject.Runtime.Rendering.Moved(this);
        if (Colliders is not null) GameObject.Runtime.Physics.Moved(this);
        foreach (var child in _children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
