namespace Zorvik.Platform.Device;

/// <summary>
/// The phone services the game uses. Calls come from the main loop; every operation returns at once.
/// </summary>
public interface IDevice
{
    /// <summary>Vibrates for <paramref name="milliseconds"/> at <paramref name="amplitude"/> (1 to 255).</summary>
    void Vibrate(long milliseconds, int amplitude);

    /// <summary>The accelerometer reading in units of g, device axes (x right, y up, z out of the screen).</summary>
    Vector3 acceleration { get; }

    /// <summary>The system language, as the platform numbers it.</summary>
    SystemLanguage systemLanguage { get; }

    NetworkReachability internetReachability { get; }

    /// <summary>Opens a web or mail address in the system's handler.</summary>
    void OpenURL(string address);

    /// <summary>Offers <paramref name="text"/> to other applications.</summary>
    void Share(string subject, string text);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}
