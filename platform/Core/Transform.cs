/*
 * Keeps an object's pose relative to its parent and derives its world pose on demand. The local
 * position, rotation and scale are the stored truth; world setters convert their value into the
 * parent's space and write those. A changed pose marks the transform and its descendants dirty,
 * and the next world read recomputes through EnsureWorld, which brings the ancestors up to date
 * first. SetParent moves the transform between the child lists, or World.Roots when there is no
 * parent, and can hold the world pose steady.
 */
using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Core;

/// <summary>Position, rotation and scale of an object relative to its parent, with its ordered children.</summary>
public sealed class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    /// <summary>
    /// Null for a root. It must agree with the list that holds this transform: the parent's
    /// children, or World.Roots.
    /// </summary>
    private Transform? parentTransform;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix because scale and skew in the matrix would make the rotation hard to
    /// recover from it.
    /// </summary>
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    /// <summary>Counts the recomputations of the world matrix, so a reader can tell "not moved" without comparing matrices.</summary>
    internal int worldStamp;
    /// <summary>
    /// Separate from worldDirty so that the inverse is computed only when something asks for it.
    /// </summary>
    private bool inverseDirty = true;
    /// <summary>
    /// The list order is the sibling order.
    /// </summary>
    internal readonly List<Transform> children = [];

    internal Transform()
    {
    }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, worldPositionStays: true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
                t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            // Poses are often written unchanged every frame; the world matrices below stay valid then.
            if (value == localPositionValue)
                return;
            localPositionValue = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            // Normalised before the comparison, so a scaled copy of the current rotation counts as
            // unchanged and products of many turns do not drift from unit length.
            var normalized = Quaternion.Normalize(value);
            if (normalized == localRotationValue)
                return;
            localRotationValue = normalized;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            if (value == localScaleValue)
                return;
            localScaleValue = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(localRotationValue);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 position
    {
        get => LocalToWorld.Translation;
        // Undoes the parent's whole matrix. Under an unrotated parent at (10, 0, 0) with scale 2,
        // world (14, 0, 0) becomes local (2, 0, 0).
        set => localPosition = parentTransform is null ? value : Vector3.Transform(value, parentTransform.WorldToLocal);
    }

    public Quaternion rotation
    {
        get
        {
            EnsureWorld();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew that a rotated parent with uneven scale would give.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScaleValue : parentTransform.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotations.LookRotation(value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        // Built from the given direction alone, so any earlier turn about that axis is lost; the
        // setter of up works the same way.
        set => rotation = Rotations.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Maps local points to world points (row vectors: world = local × matrix).</summary>
    public Matrix4x4 localToWorldMatrix => LocalToWorld;

    public Matrix4x4 worldToLocalMatrix => WorldToLocal;

    private Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return localToWorld;
        }
    }

    private Matrix4x4 WorldToLocal
    {
        get
        {
            EnsureWorld();
            if (inverseDirty)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        // The order does not matter, because each setter converts through the parent and leaves
        // the other part of the pose alone.
        position = newPosition;
        rotation = newRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        localPositionValue = newPosition;
        localRotation = newRotation;
    }

    public Transform GetChild(int index) => children[index];

    public IEnumerable<Transform> Children() => children;

    /// <summary>
    /// Lets foreach run over a transform's children without allocating. Adding, removing or
    /// reordering children inside such a loop makes the enumerator throw.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        if (path.Length == 0)
            return this;
        var current = this;
        // Empty parts are dropped, so "/a//b" reads as "a/b" and "/" alone gives this transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Looks only at direct children of the current transform and takes the first match in
            // sibling order.
            current = current.children.Find(c => c.gameObject.name == part);
            if (current is null)
                return null;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself. SetParent relies on that to
        // refuse making a transform its own parent.
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, other))
                return true;
        }
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform))
            return;
        // A loop in the hierarchy would make the walks up through the parents endless.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot make '{newParent.gameObject.name}' the parent of its own ancestor '{gameObject.name}'.");
            return;
        }
        // Read while the old parent is still linked; afterwards the same getters would answer for
        // the new one.
        var (worldPosition, worldRotationBefore, worldScale) = (position, rotation, lossyScale);
        // Must come before the new parent is stored, since Detach uses parentTransform to find the
        // list to leave.
        Detach();
        parentTransform = newParent;
        if (newParent is null)
            World.Roots.Add(this);
        else
            newParent.children.Add(this);
        // Without this the local values stay as they were and the object moves along with its new
        // parent's space.
        if (worldPositionStays)
            KeepWorldPose(worldPosition, worldRotationBefore, worldScale);
        // Needed in both cases, because the world matrix depends on the new parent even if the
        // local values are the same. It also covers the fields that KeepWorldPose writes directly.
        MarkDirty();
        Activation.Refresh(gameObject);
    }

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        siblings.Remove(this);
        // The range is taken after the removal: index 2 for A in A, B, C clamps to 0..2 and gives
        // B, C, A. A larger index, such as int.MaxValue, means last.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Each SetParent call shortens the list, so the loop takes the last child until none is
        // left. The children keep their world pose and join the roots in reverse order.
        while (children.Count > 0)
            children[^1].SetParent(null);
    }

    /// <summary>
    /// A Self move follows the object's axes but not its scale, so the length is in world units.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self) => ApplyRotation(Rotations.Euler(eulers), relativeTo);

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self) => ApplyRotation(Rotations.AngleAxis(angle, axis), relativeTo);

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Rotations.AngleAxis(angle, axis);
        // Turns the offset from the point and then the object by the same amount, so it keeps the
        // same side towards the point. A half turn about Y through the origin takes (1, 0, 0) to
        // (-1, 0, 0).
        position = point + Vector3.Transform(position - point, turn);
        rotation = turn * rotation;
    }

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        // A target closer than about a millionth of a unit gives no usable direction, so the
        // rotation is kept.
        if (direction.LengthSquared() > 1e-12f)
            rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Transforms a vector by rotation and scale, without the translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>
    /// Copies local values only; parent and children stay as they are. The fields are written
    /// directly so that one MarkDirty serves all three.
    /// </summary>
    internal void CopyLocalPose(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localRotationValue = source.localRotationValue;
        localScaleValue = source.localScaleValue;
        MarkDirty();
    }

    /// <summary>Takes the transform out of its parent's children, or out of the roots.</summary>
    internal void Detach()
    {
        // Leaves parentTransform itself unchanged, so a caller that goes on using the transform
        // has to set it.
        if (parentTransform is null)
            World.Roots.Remove(this);
        else
            parentTransform.children.Remove(this);
    }

    /// <summary>
    /// The live list, not a copy: SetSiblingIndex reorders the hierarchy through it.
    /// </summary>
    private List<Transform> Siblings => parentTransform?.children ?? World.Roots;

    private void ApplyRotation(Quaternion turn, Space relativeTo)
    {
        // With quaternions the right factor acts first, so a turn on the right is about the
        // object's own axes and one on the left about the world's.
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * turn;
        else
            rotation = turn * rotation;
    }

    private void KeepWorldPose(Vector3 worldPosition, Quaternion worldRotationBefore, Vector3 worldScale)
    {
        // Without a parent, local and world values are the same.
        if (parentTransform is null)
        {
            localPositionValue = worldPosition;
            localRotationValue = worldRotationBefore;
            localScaleValue = worldScale;
            return;
        }
        localPositionValue = Vector3.Transform(worldPosition, parentTransform.WorldToLocal);
        localRotationValue = Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * worldRotationBefore);
        var parentScale = parentTransform.lossyScale;
        // Divides per axis: world scale 2 under a parent scale of 4 gives local 0.5. Skew is
        // ignored, as in lossyScale.
        localScaleValue = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
    }

    /// <summary>
    /// An axis that the parent flattens to zero cannot be restored by any local scale, so zero
    /// stands in for infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    private void EnsureWorld()
    {
        if (!worldDirty)
            return;
        // With row vectors the leftmost matrix acts first: scale, then rotation, then translation.
        // At scale 2 and position 5, local x 1 lands at 7, not at 12.
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentTransform is null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, and so on up to the root. A
            // clean transform therefore has clean ancestors, which lets MarkDirty stop early.
            localToWorld = local * parentTransform.LocalToWorld;
            worldRotation = Quaternion.Normalize(parentTransform.rotation * localRotationValue);
        }
        worldDirty = false;
        inverseDirty = true;
        // Counts recomputations, not moves: several moves between two reads raise it once. That is
        // why UnchangedSince also checks worldDirty.
        worldStamp++;
    }

    /// <summary>Whether the world matrix is still the one read when <see cref="worldStamp"/> was <paramref name="stamp"/>.</summary>
    internal bool UnchangedSince(int stamp) => !worldDirty && worldStamp == stamp;

    // A dirty transform always has dirty descendants, so marking can stop at the first dirty one.
    private void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }
}
