/*
 * Stores a pose relative to the parent and derives world values on demand by recursing through
 * Parent. World setters convert their value into the parent's space and go through the local
 * setters, which call Touch to bump Version over the whole subtree. SetParent keeps three things
 * in step: the Parent link, the child lists and the engine's root list. It also refreshes
 * components when the move changes whether the object is effectively active.
 */
using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Core;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent, and the parent/child tree.
/// The children's order is the sibling order (the UI draws and hit-tests in it).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    /// <summary>
    /// Null means a root, whose sibling order is kept by the engine instead of a child list.
    /// </summary>
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public string Name => GameObject.Name;

    /// <summary>Bumped on any change of this transform or an ancestor's (cheap dirty checks for layout).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized on every write, because the inverse and point transforms here expect a
            // unit quaternion.
            _localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathematics.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Mathematics.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        // Solves parent * local = value: under a parent turned 90 degrees about Y, a world turn of
        // 120 stores a local 30.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathematics.Rotation.ToEuler(Rotation);
        set => Rotation = Mathematics.Rotation.Euler(value);
    }

    /// <summary>
    /// Multiplies per axis and ignores rotations in between, so it is not an exact world size when
    /// a rotated child sits under a non-uniform scale.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix in System.Numerics' row-vector convention (v' = v × M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return Parent == null ? local : local * Parent.LocalToWorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotation, then translation, matching LocalToWorldMatrix: (1,0,0) with scale
        // 2, no rotation and position (5,0,0) becomes (7,0,0).
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        // Undoes TransformPoint in reverse order, outermost ancestor first: (7,0,0) - (5,0,0) =
        // (2,0,0), divided by 2 gives (1,0,0). A zero scale component makes the result non-finite.
        return Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)) / _localScale;
    }

    /// <summary>Turns a direction from local into world space (rotation only, no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) =>
        Rotation = Mathematics.Rotation.LookRotation(worldTarget - Position, worldUp);

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// Moves along the parent's axes; this transform's own rotation does not affect the delta.
    /// </summary>
    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>
    /// Multiplying on the right turns about the object's own axes rather than the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Mathematics.Rotation.Euler(eulerDegrees);

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    public int GetSiblingIndex() => Parent == null ? GameObject.Engine.GetRootIndex(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.Engine.SetRootIndex(GameObject, index);
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        // Clamped after the removal, so Count is the last slot: with three children, int.MaxValue
        // becomes 2.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        // Touching the parent also bumps the siblings, whose indices may have shifted.
        Parent.Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Re-parents this transform. With worldPositionStays the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Starts at the new parent itself, so self-parenting is rejected too. A cycle would make
        // the recursive world getters and Touch never end.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        // Read before the links change, since these getters walk the current Parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            GameObject.Engine.RemoveRoot(GameObject);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            GameObject.Engine.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            // The setters convert through the new parent. Scale is not compensated, so the local
            // scale stays and the world size may change.
            Position = worldPos;
            Rotation = worldRot;
        }

        // Needed when the local values are kept, as no setter has bumped Version then.
        Touch();
        // Compares effective activity, so moving an active object under an inactive parent
        // triggers a refresh though its own flag is unchanged.
        if (wasActive != GameObject.ActiveInHierarchy)
        {
            GameObject.RefreshHierarchyState();
        }
    }

    /// <summary>Finds a descendant by name; "a/b" walks a path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and never backtracks: if two children are called
            // "a" and only the second holds "b", "a/b" gives null.
            foreach (var child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            // Searches this child's whole subtree before the next sibling, so a deep match here
            // wins over a shallower one further on.
            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// True for the transform itself as well as for any ancestor, not just the direct parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Only drops the list entry; the child's Parent link stays and no Version changes.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    /// <summary>
    /// Walks the whole subtree, because descendants' world values depend on this transform; the
    /// cost grows with its size.
    /// </summary>
    private void Touch()
    {
        Version++;
        foreach (var child in _children)
        {
            child.Touch();
        }
    }
}
