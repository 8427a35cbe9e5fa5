using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Presentation;

/// <summary>
/// The background behind play and the menu: a vertical two-colour gradient drawn by a two-point line, created once
/// and kept across scene loads; a later copy destroys itself.
/// </summary>
public sealed class BackgroundImage : Behaviour
{
    /// <summary>Height of the view the gradient covers, in world units.</summary>
    public const float ViewHeight = 1920f;

    /// <summary>Top and bottom colours: a deep indigo over a near-black navy.</summary>
    public static readonly Color DefaultTop = new(0.12f, 0.1f, 0.24f);

    public static readonly Color DefaultBottom = new(0.03f, 0.05f, 0.1f);

    /// <summary>Draws the gradient: the start colour at the top point, the end colour at the bottom point.</summary>
    public LineRenderer renderer = null!;

    public Color top = DefaultTop;
    public Color bottom = DefaultBottom;

    public static BackgroundImage? Instance { get; private set; }

    /// <summary>A strike hit: the hues move on. The colour change is not built yet, so the gradient stays.</summary>
    public void ChangeColor()
    {
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (Instance != this)
        {
            return;
        }

        renderer.positionCount = 2;
        renderer.SetPosition(0, new Vector3(0f, ViewHeight / 2f, 0f));
        renderer.SetPosition(1, new Vector3(0f, -ViewHeight / 2f, 0f));
        renderer.widthMultiplier = (float)Screen.width / Screen.height * ViewHeight;
        renderer.startColor = top;
        renderer.endColor = bottom;
        ChangeColor();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
