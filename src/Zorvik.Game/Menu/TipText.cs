using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Menu;

/// <summary>
/// The menu's line of advice: for the first plays a fixed warning, afterwards a tip from the tip table. Tips come
/// in a shuffled order kept for the life of the application, so menu visits walk the whole table before any tip
/// repeats. The tip's rectangle moves so that the text ends a little short of its anchor whatever its width.
/// </summary>
public sealed class TipText : Behaviour
{
    /// <summary>Tips replace the warning once more plays than this have ended.</summary>
    public const int WarningPlays = 2;

    /// <summary>The widest the tip's line is taken to be when placing it.</summary>
    public const float MaxWidth = 850f;

    /// <summary>The gap kept between the text's end and the rectangle's anchor.</summary>
    public const float EndGap = 20f;

    /// <summary>The warning for the first plays, by language key.</summary>
    private static readonly Dictionary<int, string> Warnings = new()
    {
        [Languages.Chinese] = "与可见点联系链接的游戏结束了！",
        [Languages.English] = "If the balloon touches the thorn, Game Over!",
        [Languages.French] = "Si le ballon touche l'épine, Game Over!",
        [Languages.German] = "Wenn der Ballon den Dorn berührt, ist Game Over!",
        [Languages.Japanese] = "風船が可視に触れると無条件ゲームオーバー！",
        [Languages.Korean] = "포인트가 연결된 가시와 닿으면 게임 오버!",
        [Languages.Russian] = "Если шар коснется шипа, игра окончена!",
    };

    /// <summary>The positions not yet shown, in their shuffled order; shared by every tip of the runtime.</summary>
    private static readonly RuntimeLocal<List<int>?> order = new(null);

    public MainTip_Sheet tipSt = null!;
    public Text tipT = null!;
    public RectTransform tipRect = null!;

    public int Count => tipSt.sheets[0].list.Count;

    private static List<int> tips => order.Value ??= [];

    public void CheckThirdUnder()
    {
        if (Prefs.PlayCount > WarningPlays)
        {
            RandomTip();
        }
        else if (Warnings.TryGetValue(Prefs.LanguageKey, out string? warning))
        {
            // Measured in the language's font, so the rectangle fits the warning as it will be drawn.
            FontSet();
            tipT.text = warning;
            TipLength(tipT, MaxWidth);
        }
    }

    public void RandomTip()
    {
        if (tips.Count == 0)
        {
            Shuffle();
        }

        if (tips.Count == 0)
        {
            return;
        }

        int position = tips[0];
        tips.RemoveAt(0);
        FontSet();
        WindowText.SetText(tipT, tipSt.Row(position), Prefs.LanguageKey);
        TipLength(tipT, MaxWidth);
    }

    public void FontSet() => WindowText.SetFont(tipT, Prefs.LanguageKey);

    /// <summary>Moves the rectangle so that <paramref name="text"/>, at most <paramref name="num"/> wide, ends <see cref="EndGap"/> before its anchor.</summary>
    public void TipLength(Text text, float num)
    {
        float width = Math.Clamp(text.preferredWidth, 0f, num);
        tipRect.anchoredPosition = tipRect.anchoredPosition with { X = -width * 0.5f - EndGap };
    }

    protected override void Start()
    {
        CheckThirdUnder();
        FontSet();
    }

    /// <summary>Every position once, ordered by a key drawn for each; the sort is stable, so equal keys keep their order.</summary>
    private void Shuffle()
    {
        int[] keys = new int[Count];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = Random.Range(0, Count);
        }

        tips.AddRange(Enumerable.Range(0, Count).OrderBy(i => keys[i]));
    }
}
