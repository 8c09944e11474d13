using System.Numerics;

namespace Jigsaw.Engine.Scenes;

/// <summary>
/// Place of an object in the tree and in the world: a position, a scale and a rotation about z (degrees,
/// counter-clockwise with y up) relative to the parent; children in sibling order. The world matrix is built
/// as scale, then rotation, then translation, then the parent's world matrix. Reparenting takes effect at once.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private Matrix4x4 _localMatrix = Matrix4x4.Identity;
    private bool _localMatrixStale;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localMatrixStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localMatrixStale = true;
        }
    }

    /// <summary>Rotation about z relative to the parent, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localMatrixStale = true;
        }
    }

    /// <summary>Scale, then rotation, then translation; kept until one of them changes (drawing reads it for
    /// every renderer every frame).</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_localMatrixStale)
            {
                _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateRotationZ(_localRotation * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(_localPosition);
                _localMatrixStale = false;
            }
            return _localMatrix;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorldMatrix);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees (the sum along the parent chain).</summary>
    public float Rotation
    {
        get
        {
            float r = LocalRotation;
            for (var p = Parent; p != null; p = p.Parent)
                r += p.LocalRotation;
            return r;
        }
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale as the product of the local scales (exact while rotations keep axes aligned or
    /// scales uniform, which is how the game uses them).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent)
                s *= p._localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    /// <summary>True when this is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>The first direct child with this name.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the top of its scene) as the last
    /// sibling; with <paramref name="keepWorldPosition"/> its world position, rotation and scale stay as they were.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
            return;
        if (GameObject.IsDestroyed || parent is { GameObject.IsDestroyed: true })
            throw new InvalidOperationException($"Cannot reparent '{GameObject.Name}': a destroyed object is involved.");
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot put '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");
        var worldPosition = Position;
        float worldRotation = Rotation;
        var worldScale = LossyScale;

        var scene = GameObject.Scene;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            scene.Roots.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            GameObject.OwnScene = scene;
            scene.Roots.Add(this);
        }

        if (keepWorldPosition)
        {
            LocalRotation = worldRotation - (parent?.Rotation ?? 0f);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            Position = worldPosition;
        }
        GameObject.System.RefreshActive(GameObject);
    }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    internal List<Transform> ChildList => _children;

    private List<Transform> Siblings => Parent?._children ?? GameObject.Scene.Roots;

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    public override string ToString() => $"Transform of '{GameObject.Name}'";
}
