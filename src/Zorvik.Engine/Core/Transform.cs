using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Core;

/// <summary>
/// Position, rotation about the view axis and scale of an object, relative to its parent. The world is 2D with
/// depth: x and y are composed through rotation and scale, z adds up along the hierarchy; only the z angle of
/// <see cref="localEulerAngles"/> turns the picture.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Transform? parentTransform;
    private Vector3 localPositionValue;
    private Vector3 localEulerValue;
    private Vector3 localScaleValue = Vector3.One;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value);
    }

    public Transform root => parentTransform?.root ?? this;

    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            Changed();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localEulerValue;
        set
        {
            localEulerValue = value;
            Changed();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            Changed();
        }
    }

    public Vector3 position
    {
        get => TransformPoint(Vector3.Zero);
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation; only z is composed along the hierarchy.</summary>
    public Vector3 eulerAngles
    {
        get => localEulerValue with { Z = worldAngle };
        set => localEulerAngles = value with { Z = value.Z - (parentTransform?.worldAngle ?? 0f) };
    }

    public Vector3 lossyScale => parentTransform is null ? localScaleValue : localScaleValue * parentTransform.lossyScale;

    /// <summary>The direction of local +x in the world.</summary>
    public Vector3 right => VectorMath.Rotate(Vector2.UnitX, worldAngle).ToVector3();

    /// <summary>The direction of local +y in the world.</summary>
    public Vector3 up => VectorMath.Rotate(Vector2.UnitY, worldAngle).ToVector3();

    /// <summary>Maps local x, y to world x, y.</summary>
    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            Matrix3x2 local = localMatrix;
            return parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
        }
    }

    /// <summary>Scale, then rotation, then translation; unturned levels (almost all) skip the rotation matrix.</summary>
    private Matrix3x2 localMatrix => localEulerValue.Z == 0f
        ? new Matrix3x2(localScaleValue.X, 0f, 0f, localScaleValue.Y, localPositionValue.X, localPositionValue.Y)
        : Matrix3x2.CreateScale(localScaleValue.X, localScaleValue.Y)
            * Matrix3x2.CreateRotation(localEulerValue.Z * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(localPositionValue.X, localPositionValue.Y);

    private float worldAngle => localEulerValue.Z + (parentTransform?.worldAngle ?? 0f);

    /// <summary>The world position's z alone, without composing the whole matrix.</summary>
    internal float worldDepth => localPositionValue.Z + (parentTransform?.worldDepth ?? 0f);

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector2 xy = Vector2.Transform(new Vector2(local.X, local.Y), localToWorldMatrix);
        return new Vector3(xy, local.Z + worldDepth);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(localToWorldMatrix, out Matrix3x2 inverse);
        Vector2 xy = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(xy, world.Z - worldDepth);
    }

    public void Translate(Vector3 delta) => localPosition = localPositionValue + delta;

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            current = current?.children.Find(c => c.gameObject.name == part);
        }

        return current;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            return;
        }

        List<Transform> siblings = parentTransform.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parentTransform)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the object under <paramref name="newParent"/>, keeping its world placement unless asked not to.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent {gameObject.name} under its own descendant.");
        }

        Vector3 worldPosition = position;
        float angle = worldAngle;
        Vector3 scale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            position = worldPosition;
            localEulerValue.Z = angle - (newParent?.worldAngle ?? 0f);
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new Vector3(scale.X / parentScale.X, scale.Y / parentScale.Y, scale.Z / parentScale.Z);
        }

        Changed();
        OnParentChanged();
        EngineRuntime.Current.lifecycle.OnReparented(gameObject, wasActive);
    }

    /// <summary>Lets derived transforms bring their own placement in step with a new parent at once.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Counts the change on the runtime, which lets caches of world placement (collider shapes) know.</summary>
    private void Changed()
    {
        if (gameObjectOrNull is { } owner)
        {
            owner.runtime.transformChanges++;
        }
    }

    internal void DetachFromParentForDestroy()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }
}
