namespace Zorvik.Desktop;

/// <summary>One <c>--pref KEY=VALUE</c>: the value is still text, typed once the store's keys are known.</summary>
public sealed record PreferenceAssignment(string Key, string Value)
{
    public static PreferenceAssignment Parse(string text)
    {
        int equals = text.IndexOf('=');
        if (equals <= 0)
        {
            throw new LaunchException($"--pref expects KEY=VALUE, not \"{text}\".");
        }

        return new PreferenceAssignment(text[..equals], text[(equals + 1)..]);
    }
}
