namespace Zorvik.Platform.Device;

/// <summary>
/// A device for headless runs and tests: it reaches nothing outside the process and remembers every request, of
/// vibrations the latest <see cref="KeptVibrations"/>: play asks for one at every segment and pop, and a long
/// headless run must not grow without end. Reports an English system upright with a network.
/// </summary>
public sealed class HeadlessDevice : IDevice
{
    public const int KeptVibrations = 64;

    private readonly List<(long milliseconds, int amplitude)> vibrationList = [];

    /// <summary>The latest vibration requests, oldest first.</summary>
    public IReadOnlyList<(long milliseconds, int amplitude)> vibrations => vibrationList;

    public List<string> openedAddresses { get; } = [];

    public List<(string subject, string text)> shares { get; } = [];

    public int quitRequests { get; private set; }

    public Vector3 acceleration { get; set; } = new(0f, -1f, 0f);

    public SystemLanguage systemLanguage { get; set; } = SystemLanguage.English;

    public NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public void Vibrate(long milliseconds, int amplitude)
    {
        if (vibrationList.Count == KeptVibrations)
        {
            vibrationList.RemoveAt(0);
        }

        vibrationList.Add((milliseconds, amplitude));
    }

    public void OpenURL(string address) => openedAddresses.Add(address);

    public void Share(string subject, string text) => shares.Add((subject, text));

    public void Quit() => quitRequests++;
}
