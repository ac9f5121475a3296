using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. Axes: +Y up, +X right,
/// forward is -Z. World values are cached and recomputed lazily when any ancestor moves.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool dirty = true;
    private static long changeStamp;

    /// <summary>Grows whenever this transform's world pose may have changed; caches compare it.</summary>
    public int Version { get; private set; }
    /// <summary>Grows whenever any transform's world pose may have changed, so a cache can skip a pass.</summary>
    public static long ChangeStamp => Interlocked.Read(ref changeStamp);

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Room for this many children, for a holder whose children come and go every frame.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);
    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(localRotation); set => LocalRotation = MathUtil.FromEuler(value); }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>
    /// The world rotation: the own rotation first, then the parent's, the same order as <see cref="LocalToWorld"/>
    /// (in quaternion products the rotation applied first stands on the right).
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.FromEuler(value); }

    /// <summary>The world scale along each axis, ignoring skew.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Vector3 target, Vector3 up) => Rotation = MathUtil.LookRotation(target - Position, up);

    public void Translate(Vector3 worldDelta) => Position += worldDelta;
    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = localRotation * MathUtil.FromEuler(degrees);

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world pose stays where it is.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = pos; Rotation = rot;
            LocalScale = parent == null ? scale : scale / Safe(parent.LossyScale);
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>The first descendant with this name, or a slash path of names such as "Arm/Hand".</summary>
    public Transform? Find(string path)
    {
        var cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in cur.children) if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>Depth-first search of all descendants for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: any of them recomputing would have cleaned it.
        if (dirty) return;
        dirty = true;
        Version++;
        Interlocked.Increment(ref changeStamp);
        foreach (var c in children) c.MarkDirty();
    }

    private static Vector3 Safe(Vector3 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y, v.Z == 0 ? 1 : v.Z);
}
