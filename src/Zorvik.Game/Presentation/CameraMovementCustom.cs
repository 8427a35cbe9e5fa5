using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Presentation;

/// <summary>
/// The developer panel that tunes the camera lean by typed numbers. The fields show the lean's current numbers
/// whenever the panel opens; <see cref="Apply"/> writes what they hold back, a field that is not a number giving
/// that number's usual value.
/// </summary>
public sealed class CameraMovementCustom : Behaviour
{
    public const float DefaultUIMultiplier = 0.5f;
    public const float DefaultForceByPosition = 0.05f;
    public const float DefaultForceByDirection = 0.05f;
    public const float DefaultSpeed = 10f;

    public CameraMovement? cameraMovement;
    public InputField? uiMultiplier;
    public InputField? forceByPosition;
    public InputField? forceByDirection;
    public InputField? speed;

    /// <summary>Bound to the panel's button.</summary>
    public void Apply()
    {
        CameraMovement lean = cameraMovement!;
        lean.uiMultiplier = Parse(uiMultiplier!, DefaultUIMultiplier);
        lean.forceByPosition = Parse(forceByPosition!, DefaultForceByPosition);
        lean.forceByDirection = Parse(forceByDirection!, DefaultForceByDirection);
        lean.speed = Parse(speed!, DefaultSpeed);
    }

    protected override void OnEnable()
    {
        if (cameraMovement is not { } lean)
        {
            return;
        }

        Show(uiMultiplier, lean.uiMultiplier);
        Show(forceByPosition, lean.forceByPosition);
        Show(forceByDirection, lean.forceByDirection);
        Show(speed, lean.speed);
    }

    /// <summary>
    /// Numbers are read with "." as the decimal point whatever the player's language. An infinite or undefined
    /// number would throw the camera out of the picture for good, so it falls back too.
    /// </summary>
    private static float Parse(InputField field, float fallback) =>
        float.TryParse(field.text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    private static void Show(InputField? field, float value)
    {
        if (field is not null)
        {
            field.text = value.ToString("G7", CultureInfo.InvariantCulture);
        }
    }
}
