namespace Zorvik.Platform.Device;

/// <summary>
/// A device for headless runs and tests: it reaches nothing outside the process and remembers every request.
/// Reports an English system upright with a network.
/// </summary>
public sealed class HeadlessDevice : IDevice
{
    public List<(long milliseconds, int amplitude)> vibrations { get; } = [];

    public List<string> openedAddresses { get; } = [];

    public List<(string subject, string text)> shares { get; } = [];

    public int quitRequests { get; private set; }

    public Vector3 acceleration { get; set; } = new(0f, -1f, 0f);

    public SystemLanguage systemLanguage { get; set; } = SystemLanguage.English;

    public NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public void Vibrate(long milliseconds, int amplitude) => vibrations.Add((milliseconds, amplitude));

    public void OpenURL(string address) => openedAddresses.Add(address);

    public void Share(string subject, string text) => shares.Add((subject, text));

    public void Quit() => quitRequests++;
}
