using Zorvik.Platform.Device;

namespace Zorvik.Benchmarks.Play;

/// <summary>A device that ignores every request, so vibrations cost nothing and are not recorded.</summary>
public sealed class SilentDevice : IDevice
{
    public Vector3 acceleration => new(0f, -1f, 0f);

    public SystemLanguage systemLanguage => SystemLanguage.English;

    public NetworkReachability internetReachability => NetworkReachability.NotReachable;

    public void Vibrate(long milliseconds, int amplitude)
    {
    }

    public void OpenURL(string address)
    {
    }

    public void Share(string subject, string text)
    {
    }

    public void Quit()
    {
    }
}
