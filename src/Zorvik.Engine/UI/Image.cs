using System.Runtime.InteropServices;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// A sprite (or plain colour when there is none) drawn over the rectangle, whole or filled in part. Its triangles
/// are built only when the picture or the rectangle changes, then handed to the <see cref="IMeshModifier"/>s on
/// the same object.
/// </summary>
public sealed class Image : Graphic
{
    private readonly List<Vertex2D> mesh = new(ImageGeometry.maxVertices);
    private bool meshStale = true;
    private Rect meshRect;

    private Sprite? spriteValue;
    private ImageType typeValue;
    private FillMethod fillMethodValue = FillMethod.Radial360;
    private int fillOriginValue;
    private float fillAmountValue = 1f;
    private bool fillClockwiseValue = true;
    private bool preserveAspectValue;

    public Sprite? sprite
    {
        get => spriteValue;
        set => SetAppearance(ref spriteValue, value);
    }

    public ImageType type
    {
        get => typeValue;
        set => SetAppearance(ref typeValue, value);
    }

    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set => SetAppearance(ref fillMethodValue, value);
    }

    /// <summary>The edge a fill grows from; see <see cref="FillMethod"/> for the numbering of each method.</summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        set => SetAppearance(ref fillOriginValue, value);
    }

    /// <summary>The filled fraction, in [0, 1].</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => SetAppearance(ref fillAmountValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The direction of a radial sweep.</summary>
    public bool fillClockwise
    {
        get => fillClockwiseValue;
        set => SetAppearance(ref fillClockwiseValue, value);
    }

    /// <summary>Shrinks the drawn area to the sprite's proportions, placed inside the rectangle by its pivot.</summary>
    public bool preserveAspect
    {
        get => preserveAspectValue;
        set => SetAppearance(ref preserveAspectValue, value);
    }

    private protected override void OnAppearanceChanged() => meshStale = true;

    internal override void Draw(InterfaceDrawContext context, float groupAlpha)
    {
        Color multiplier = DrawMultiplier(groupAlpha);
        if (color.a * multiplier.a <= 0f)
        {
            return;
        }

        UpdateMesh();
        if (mesh.Count == 0)
        {
            return;
        }

        Matrix3x2 toCanvas = transform.localToWorldMatrix;
        ReadOnlySpan<Vertex2D> built = CollectionsMarshal.AsSpan(mesh);
        Span<Vertex2D> room = context.Scratch(built.Length);
        bool invert = shader == ShaderKind.Invert;
        for (int i = 0; i < built.Length; i++)
        {
            ref readonly Vertex2D v = ref built[i];
            Color c = v.color * multiplier;

            // The inverting blend reads colour only: a see-through negative is a darker colour, down to black, which inverts nothing.
            room[i] = new Vertex2D(Vector2.Transform(v.position, toCanvas), v.uv, invert ? new Color(c.r * c.a, c.g * c.a, c.b * c.a, c.a) : c);
        }

        context.DrawScratch(built.Length, spriteValue?.texture, shader);
    }

    private void UpdateMesh()
    {
        Rect rect = rectTransform.rect;
        if (!meshStale && rect == meshRect)
        {
            return;
        }

        meshStale = false;
        meshRect = rect;
        Rect drawn = preserveAspectValue ? FitToSprite(rect) : rect;
        Span<Vertex2D> geometry = stackalloc Vertex2D[ImageGeometry.maxVertices];
        int count = typeValue == ImageType.Filled
            ? ImageGeometry.Filled(geometry, drawn, color, fillMethodValue, fillOriginValue, fillAmountValue, fillClockwiseValue)
            : ImageGeometry.Simple(geometry, drawn, color);
        mesh.Clear();
        mesh.AddRange(geometry[..count]);
        List<IMeshModifier> modifiers = gameObject.runtime.meshModifiers;
        gameObject.GetComponents(modifiers);
        foreach (IMeshModifier modifier in modifiers)
        {
            modifier.ModifyMesh(mesh);
        }

        modifiers.Clear();
    }

    private Rect FitToSprite(Rect rect)
    {
        if (spriteValue is not { size: { X: > 0f, Y: > 0f } size } || rect.width <= 0f || rect.height <= 0f)
        {
            return rect;
        }

        Vector2 pivot = rectTransform.pivot;
        float spriteRatio = size.X / size.Y;
        if (spriteRatio > rect.width / rect.height)
        {
            float height = rect.width / spriteRatio;
            return new Rect(rect.x, rect.y + (rect.height - height) * pivot.Y, rect.width, height);
        }

        float width = rect.height * spriteRatio;
        return new Rect(rect.x + (rect.width - width) * pivot.X, rect.y, width, rect.height);
    }
}
