using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Something the world pass draws. While it is active and enabled it is on the draw list; each camera draws the
/// renderers on its culling mask back to front by sorting layer, then <see cref="sortingOrder"/>, then depth
/// (larger z is farther away). Subclasses that override <c>OnEnable</c> or <c>OnDisable</c> must call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string layerName = "Default";
    private int cachedLayerVersion = -1;
    private int cachedLayerValue;

    internal RenderRegistry? registry;
    internal int registryIndex = -1;
    internal long registrationSerial;

    /// <summary>True while enabled below an <see cref="UI.InterfaceRenderers"/>: the interface draws it, no camera does.</summary>
    internal bool isHosted;

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = value;
            cachedLayerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The blend program and, for lines and trails, the texture; null paints plain alpha-blended.</summary>
    public Material? material { get; set; }

    internal int sortingLayerValue
    {
        get
        {
            SortingLayers layers = gameObject.runtime.sortingLayers;
            if (cachedLayerVersion != layers.version)
            {
                cachedLayerValue = layers.ValueOf(layerName);
                cachedLayerVersion = layers.version;
            }

            return cachedLayerValue;
        }
    }

    protected ShaderKind shader => material?.shader ?? ShaderKind.Default;

    protected override void OnEnable()
    {
        isHosted = transform.parent?.gameObject.GetComponentInParent<UI.InterfaceRenderers>() is not null;
        RenderRegistry.Current.Add(this);
    }

    protected override void OnDisable()
    {
        isHosted = false;
        registry?.Remove(this);
    }

    /// <summary>Writes this renderer's triangles, in world units, into the batch.</summary>
    protected internal abstract void Draw(TriangleBatch batch);
}
