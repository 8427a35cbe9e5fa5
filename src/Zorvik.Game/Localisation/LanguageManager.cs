using Zorvik.Engine.Core;
using Zorvik.Engine.Typography;
using Zorvik.Persistence;
using Zorvik.Platform.Device;

namespace Zorvik.Localisation;

/// <summary>
/// Holds the three interface fonts for the whole runtime and, on the very first start, picks the interface language
/// from the device's, unless the store already names one (set before the first start, as a preset is). It decides
/// while waking, so every text that fills itself when it starts reads the new key.
/// </summary>
public sealed class LanguageManager : PersistentSingleton<LanguageManager>
{
    /// <summary>Font 0 for English, 1 for Korean, 2 for German, French, Japanese, Russian and Chinese.</summary>
    public FontFace[] fonts = [];

    /// <summary>The device whose language the first start takes.</summary>
    public IDevice device = null!;

    public static LanguageManager MyInstance => Instance;

    public FontFace[] Fonts => fonts;

    /// <summary>The language key of a device language: one of the seven, English for any other.</summary>
    public static int KeyOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese => Languages.Chinese,
        SystemLanguage.French => Languages.French,
        SystemLanguage.German => Languages.German,
        SystemLanguage.Japanese => Languages.Japanese,
        SystemLanguage.Korean => Languages.Korean,
        SystemLanguage.Russian => Languages.Russian,
        _ => Languages.English,
    };

    protected override void AwakeInstance()
    {
        if (Prefs.firstExcuteGame)
        {
            Prefs.firstExcuteGame = false;
            if (Languages.FontIndex(Prefs.LanguageKey) is null)
            {
                Prefs.LanguageKey = KeyOf(device.systemLanguage);
            }
        }
    }
}
