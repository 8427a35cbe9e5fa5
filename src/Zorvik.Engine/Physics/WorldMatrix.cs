using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// <see cref="Transform.localToWorldMatrix"/> with the same composition and the same numbers, minus the rotation
/// matrix for unturned levels: shapes are placed every step and every query, and almost none of them is turned.
/// </summary>
internal static class WorldMatrix
{
    public static Matrix3x2 Of(Transform transform)
    {
        Matrix3x2 local = Local(transform);
        return transform.parent is { } parent ? local * Of(parent) : local;
    }

    private static Matrix3x2 Local(Transform transform)
    {
        Vector3 scale = transform.localScale;
        Vector3 position = transform.localPosition;
        float angle = transform.localEulerAngles.Z;
        if (angle == 0f)
        {
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, position.X, position.Y);
        }

        return Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(angle * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(position.X, position.Y);
    }
}
