using System.Numerics;

namespace Nokuru.Host.Scene;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent, and its place among its
/// siblings. Every object has exactly one, made with it and never removed.
/// Matrices follow System.Numerics' row-vector convention: a point maps as <c>Vector3.Transform(p, M)</c>, and
/// <see cref="LocalToWorldMatrix"/> is <c>Scale × Rotation × Translation × parent's LocalToWorldMatrix</c>.
/// Rotations are counter-clockwise about +z when seen with y up (so local Euler z of 90 turns +x into +y).
/// World matrices are cached and recomputed after a change to this transform or an ancestor.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> _children = new(2);
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent => _parent;

    /// <summary>The topmost ancestor (this transform when it is at a scene root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Stored normalised; a zero quaternion counts as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// The local rotation as angles in degrees, each in [0, 360): applied about z first, then x, then y. The game
    /// only turns about z.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world position; setting it moves the local position through the parent's inverse.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    /// <summary>The world rotation (the parents' rotations composed with the local one).</summary>
    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>
    /// The world scale as the product of the local scales up the tree. Exact while the parents are not rotated
    /// against a non-uniform scale (a skew has no scale vector).
    /// </summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>; all NaN when a scale of 0 leaves none.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_inverseDirty || _worldDirty)
            {
                var world = LocalToWorldMatrix;
                if (!Matrix4x4.Invert(world, out _worldToLocal))
                    _worldToLocal = new Matrix4x4(
                        float.NaN, float.NaN, float.NaN, float.NaN,
                        float.NaN, float.NaN, float.NaN, float.NaN,
                        float.NaN, float.NaN, float.NaN, float.NaN,
                        float.NaN, float.NaN, float.NaN, float.NaN);
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not touch it.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Scales and rotates a vector into world space (no translation).</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to its scene's root), as the last child. With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept and the local ones
    /// recomputed; without it the local ones are kept. Moving under itself or a descendant is refused with an error
    /// line. Activation follows the new parent at once (hooks run inside this call).
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        var owner = SceneObject;
        if (owner.IsDestroyed) return;
        if (parent != null)
        {
            if (parent.IsChildOf(this))
            {
                owner.Scene.Engine.Services.Log.Error($"Transform.SetParent: \"{parent.Name}\" is \"{Name}\" or under it; the parent was not changed.");
                return;
            }
            if (parent.SceneObject.IsDestroyed) throw new InvalidOperationException($"\"{parent.Name}\" is destroyed.");
            parent.SceneObject._scene.CheckOpen();
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        Detach();
        if (parent != null) AttachTo(parent);
        else owner._scene._roots.Add(owner);

        if (worldPositionStays)
        {
            if (parent == null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(worldPosition, parent.WorldToLocalMatrix);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
                _localScale = Divide(worldScale, parent.LossyScale, _localScale);
            }
        }
        MarkDirty();
        Lifecycle.Refresh(owner);
    }

    /// <summary>The index among the parent's children, or among the scene's roots for a root.</summary>
    public int GetSiblingIndex() =>
        _parent != null ? _parent._children.IndexOf(this) : SceneObject._scene._roots.IndexOf(SceneObject);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped to the list).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent != null) Move(_parent._children, this, index);
        else Move(SceneObject._scene._roots, SceneObject, index);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'; null when there is none.</summary>
    public Transform? Find(string childName)
    {
        ArgumentNullException.ThrowIfNull(childName);
        var current = this;
        foreach (var part in childName.Split('/'))
        {
            Transform? next = null;
            var children = current._children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].Name == part)
                {
                    next = children[i];
                    break;
                }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when <paramref name="ancestor"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    public override string ToString() => Name;

    internal void AttachTo(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        var scene = parent.SceneObject._scene;
        if (SceneObject._scene != scene) MoveToScene(scene);
        MarkDirty();
    }

    internal void Detach()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            SceneObject._scene._roots.Remove(SceneObject);
        }
        MarkDirty();
    }

    // A copied object keeps the template's local placement until it is placed.
    internal void CopyLocal(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        MarkDirty();
    }

    internal void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        MarkDirty();
    }

    private void MoveToScene(Scene scene)
    {
        SceneObject._scene = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].MoveToScene(scene);
    }

    // A clean transform has clean ancestors, so a dirty one has dirty descendants and the walk can stop there.
    private void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        _inverseDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) => new(
        MathF.Abs(by.X) < 1e-12f ? fallback.X : value.X / by.X,
        MathF.Abs(by.Y) < 1e-12f ? fallback.Y : value.Y / by.Y,
        MathF.Abs(by.Z) < 1e-12f ? fallback.Z : value.Z / by.Z);

    private static void Move<T>(List<T> list, T item, int index) where T : class
    {
        int from = list.IndexOf(item);
        if (from < 0) return;
        list.RemoveAt(from);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}
