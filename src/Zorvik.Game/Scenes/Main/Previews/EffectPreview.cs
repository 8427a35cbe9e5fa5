using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// One effect of the effect list: the name of its preview member (also its content's name), the interface row of
/// the effect's name, its switch in the preferences, and the builder of its preview content under a popup frame.
/// </summary>
public sealed record EffectPreview(string member, int nameRow, Func<bool> isOn, Action<bool> setOn, Func<RectTransform, Preview> build);
