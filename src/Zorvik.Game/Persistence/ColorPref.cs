using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Storage;
using Zorvik.Play;

namespace Zorvik.Persistence;

/// <summary>A colour stored as eight hexadecimal digits RRGGBBAA; the default is text too, converted like a stored one.</summary>
public sealed class ColorPref(string key, string defaultHex, bool cloudSaved = false)
    : PrefKey(key, PreferenceValue.Of(defaultHex), cloudSaved)
{
    public Color Value
    {
        get => PlayerPrefs.GetString(Key, defaultHex).ToColor();
        set
        {
            PlayerPrefs.SetString(Key, value.ToHex());
            Written();
        }
    }

    /// <summary>Stores the text as typed once it reads as a colour.</summary>
    public override void SetText(string text)
    {
        try
        {
            _ = text.ToColor();
        }
        catch (FormatException e)
        {
            throw new FormatException($"Preference {Key} takes a colour: {e.Message}", e);
        }

        PlayerPrefs.SetString(Key, text);
    }
}
