using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Presentation;

/// <summary>
/// Tints the vertices of the graphic on its object with a two-colour linear gradient. At 0 degrees it runs from
/// <see cref="color1"/> at the bottom edge to <see cref="color2"/> at the top, at 90 from the left edge to the
/// right; the rectangle's aspect ratio is not compensated.
/// </summary>
public sealed class NewUIGradient : Behaviour, IMeshModifier
{
    private float degreeValue;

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

    public Color color1 { get; private set; } = Color.white;

    public Color color2 { get; private set; } = Color.white;

    private Graphic? graphic => gameObject.GetComponent<Graphic>();

    public void SetColor(Color first, Color second)
    {
        color1 = first;
        color2 = second;
        graphic?.SetVerticesDirty();
    }

    public void ModifyMesh(Span<Vertex2D> vertices)
    {
        if (!enabled || graphic is not { } target)
        {
            return;
        }

        Rect rect = target.rectTransform.rect;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector2 p = vertices[i].position;
            var normalised = new Vector2(Fraction(p.X, rect.x, rect.width), Fraction(p.Y, rect.y, rect.height));
            Color tint = Color.Lerp(color1, color2, GradientPosition(normalised, degreeValue));
            vertices[i] = vertices[i] with { color = vertices[i].color * tint };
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
}
