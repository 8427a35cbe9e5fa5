using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// A strip through a list of points. Width and colour run from the start values at the first point to the end
/// values at the last, by distance along the line; the material's texture is stretched along it once.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = new Vector3[2];
    private StripPoint[] strip = new StripPoint[2];
    private int count = 2;

    public int positionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
                strip = new StripPoint[positions.Length];
            }

            if (value > count)
            {
                Array.Clear(positions, count, value - count);
            }

            count = value;
        }
    }

    public float startWidth { get; set; } = 1f;

    public float endWidth { get; set; } = 1f;

    /// <summary>Multiplies both widths.</summary>
    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>True: positions are world points. False: they are local to the object and follow its transform.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Vertices of the round cap at each end; 0 ends the line square.</summary>
    public int numCapVertices { get; set; }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    /// <summary>Sets the first <c>points.Length</c> positions; grows the count if needed.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (points.Length > count)
        {
            positionCount = points.Length;
        }

        points.CopyTo(positions);
    }

    protected internal override void Draw(TriangleBatch batch)
    {
        if (count < 2 || (startColor.a <= 0f && endColor.a <= 0f))
        {
            return;
        }

        Matrix3x2 toWorld = useWorldSpace ? Matrix3x2.Identity : transform.localToWorldMatrix;
        float total = 0f;
        Vector2 previous = default;
        for (int i = 0; i < count; i++)
        {
            Vector2 p = Vector2.Transform(positions[i].XY(), toWorld);
            total += i == 0 ? 0f : Vector2.Distance(previous, p);
            strip[i] = new StripPoint(p, 0f, default, total);
            previous = p;
        }

        for (int i = 0; i < count; i++)
        {
            float t = total > 0f ? strip[i].u / total : i / (float)(count - 1);
            strip[i] = strip[i] with
            {
                width = Mathf.LerpUnclamped(startWidth, endWidth, t) * widthMultiplier,
                color = Color.Lerp(startColor, endColor, t),
                u = t,
            };
        }

        gameObject.runtime.stripMesh.Draw(batch, strip.AsSpan(0, count), numCapVertices, material?.mainTexture, shader);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} positions.");
        }
    }
}
