using System.Runtime.InteropServices;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Presentation;

/// <summary>
/// Tints the vertices of the graphic on its object with a linear gradient. At 0 degrees it runs from
/// <see cref="color1"/> at the bottom edge to <see cref="color2"/> at the top, at 90 from the left edge to the
/// right; the rectangle's aspect ratio is not compensated. The two colours sit at the two edges unless keys place
/// them elsewhere: then the triangles are cut where the ramp bends, so it stays flat outside its keys.
/// </summary>
public sealed class NewUIGradient : Behaviour, IMeshModifier
{
    private readonly Gradient keys = new();
    private readonly List<Vertex2D> uncut = [];
    private float degreeValue;

    public NewUIGradient() => keys.SetKeys(new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f));

    /// <summary>The gradient's angle in degrees.</summary>
    public float degree
    {
        get => degreeValue;
        set
        {
            degreeValue = value;
            graphic?.SetVerticesDirty();
        }
    }

    /// <summary>The colours and where they sit along the gradient, in order.</summary>
    public ReadOnlySpan<GradientColorKey> colorKeys => keys.colorKeys;

    /// <summary>The colour where the gradient starts.</summary>
    public Color color1 => keys.colorKeys[0].color;

    /// <summary>The colour where the gradient ends.</summary>
    public Color color2 => keys.colorKeys[^1].color;

    private Graphic? graphic => gameObject.GetComponent<Graphic>();

    /// <summary>From <paramref name="first"/> at the starting edge to <paramref name="second"/> at the far one.</summary>
    public void SetColor(Color first, Color second)
    {
        keys.SetKeys(new GradientColorKey(first, 0f), new GradientColorKey(second, 1f));
        graphic?.SetVerticesDirty();
    }

    /// <summary>The keys of <paramref name="gradient"/>, positions measured from the starting edge (0) to the far one (1).</summary>
    public void SetColor(Gradient gradient)
    {
        keys.SetKeys(gradient.colorKeys);
        graphic?.SetVerticesDirty();
    }

    public void ModifyMesh(List<Vertex2D> vertices)
    {
        if (!enabled || graphic is not { } target)
        {
            return;
        }

        Rect rect = target.rectTransform.rect;
        foreach (GradientColorKey key in keys.colorKeys)
        {
            if (key.time is > 0f and < 1f)
            {
                Cut(vertices, rect, key.time);
            }
        }

        Span<Vertex2D> mesh = CollectionsMarshal.AsSpan(vertices);
        for (int i = 0; i < mesh.Length; i++)
        {
            Color tint = keys.Evaluate(PositionOf(mesh[i], rect));
            mesh[i] = mesh[i] with { color = mesh[i].color * tint };
        }
    }

    /// <summary>
    /// Where a point, given as fractions of the rectangle, lies along the gradient: 0 at <see cref="color1"/>, 1 at
    /// <see cref="color2"/>, beyond both at the corners of a slanted gradient.
    /// </summary>
    internal static float GradientPosition(Vector2 normalised, float degree)
    {
        float radians = degree * Mathf.Deg2Rad;
        return MathF.Sin(radians) * (normalised.X - 0.5f) + MathF.Cos(radians) * (normalised.Y - 0.5f) + 0.5f;
    }

    protected override void OnEnable() => graphic?.SetVerticesDirty();

    protected override void OnDisable() => graphic?.SetVerticesDirty();

    /// <summary>A flat rectangle has no extent to spread the gradient over, so its vertices sit in the middle.</summary>
    private static float Fraction(float value, float min, float size) => size > 0f ? (value - min) / size : 0.5f;

    private static Vertex2D Between(Vertex2D a, Vertex2D b, float f) =>
        new(Vector2.Lerp(a.position, b.position, f), Vector2.Lerp(a.uv, b.uv, f), Color.Lerp(a.color, b.color, f));

    private float PositionOf(Vertex2D vertex, Rect rect) =>
        GradientPosition(new Vector2(Fraction(vertex.position.X, rect.x, rect.width), Fraction(vertex.position.Y, rect.y, rect.height)), degreeValue);

    /// <summary>Splits every triangle that crosses the line where the gradient is at <paramref name="at"/> into the parts on either side.</summary>
    private void Cut(List<Vertex2D> vertices, Rect rect, float at)
    {
        uncut.Clear();
        uncut.AddRange(vertices);
        vertices.Clear();
        Span<Vertex2D> part = stackalloc Vertex2D[4];
        for (int i = 0; i + 2 < uncut.Count; i += 3)
        {
            ReadOnlySpan<Vertex2D> triangle = CollectionsMarshal.AsSpan(uncut).Slice(i, 3);
            float t0 = PositionOf(triangle[0], rect), t1 = PositionOf(triangle[1], rect), t2 = PositionOf(triangle[2], rect);
            if (MathF.Max(t0, MathF.Max(t1, t2)) <= at || MathF.Min(t0, MathF.Min(t1, t2)) >= at)
            {
                vertices.AddRange(triangle);
                continue;
            }

            Clip(vertices, triangle, [at - t0, at - t1, at - t2], part);
            Clip(vertices, triangle, [t0 - at, t1 - at, t2 - at], part);
        }
    }

    /// <summary>Adds the part of a triangle whose vertices lie on the side where <paramref name="side"/> is not negative, as a fan.</summary>
    private static void Clip(List<Vertex2D> output, ReadOnlySpan<Vertex2D> triangle, ReadOnlySpan<float> side, Span<Vertex2D> part)
    {
        int n = 0;
        for (int i = 0; i < 3; i++)
        {
            int next = (i + 1) % 3;
            if (side[i] >= 0f)
            {
                part[n++] = triangle[i];
            }

            if ((side[i] > 0f && side[next] < 0f) || (side[i] < 0f && side[next] > 0f))
            {
                part[n++] = Between(triangle[i], triangle[next], side[i] / (side[i] - side[next]));
            }
        }

        for (int k = 1; k + 1 < n; k++)
        {
            output.Add(part[0]);
            output.Add(part[k]);
            output.Add(part[k + 1]);
        }
    }
}
