using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Platform.Device;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the review prompt as a content of the popup container: a card with page one (the question, close and
/// yes) and page two (five stars, the request, close and rate). The prompt's component sits on the container's
/// holder, which stays active, so its close delay outlives the content.
/// </summary>
public static class ReviewWindowBuilder
{
    public const string ContentName = "Review";
    public const string YesName = "Review Yes";
    public const string RateName = "Review Rate";
    public const string CloseOneName = "Review Close One";
    public const string CloseTwoName = "Review Close Two";

    public static readonly Vector2 CardSize = new(900f, 720f);

    /// <summary>The two buttons of a page side by side near the card's bottom, the main one on the right.</summary>
    public static readonly Vector2 ButtonRow = new(200f, -220f);

    public const int QuestionFontSize = 64;
    public const float StarSize = 84f;

    public static readonly Color StarColor = new(1f, 0.82f, 0.1f, 1f);

    public static ReviewWindow Build(Popup popup, IDevice device, string storePage)
    {
        ReviewWindow review = popup.gameObject.AddComponent<ReviewWindow>();
        review.popup = popup;
        review.device = device;
        review.storePage = storePage;

        void Show(Text text, int row) => WindowParts.Localised(text, row, review.texts, review.textRows);

        RectTransform card = WindowParts.Card(popup.frame, ContentName, Vector2.Zero, CardSize);
        review.ReviewObj = card.gameObject;

        RectTransform one = RectTransform.CreateStretched(card, "Page One");
        review.PageOne = one.gameObject;
        Show(WindowParts.Paragraph(one, "Review Question", new Vector2(0f, 120f), new Vector2(800f, 300f), QuestionFontSize, Color.white, ""), UIRow.ReviewQuestion);
        Show(Choice(one, CloseOneName, false, review.ClosePopUp), UIRow.Close);
        Show(Choice(one, YesName, true, review.OpenPageTwo), UIRow.ReviewYes);

        RectTransform two = RectTransform.CreateStretched(card, "Page Two");
        review.PageTwo = two.gameObject;
        for (int i = 0; i < 5; i++)
        {
            PlayInterface.Picture(two, $"Star ({i})", new Vector2((i - 2) * StarSize * 1.2f, 230f), new Vector2(StarSize), ProceduralSprites.star, StarColor);
        }

        Show(WindowParts.Paragraph(two, "Review Request", new Vector2(0f, 30f), new Vector2(800f, 240f), WindowParts.BodyFontSize, Color.white, ""), UIRow.ReviewRequest);
        Show(Choice(two, CloseTwoName, false, review.ClosePopUp), UIRow.Close);
        Show(Choice(two, RateName, true, review.GotoEvaluation), UIRow.ReviewRate);

        two.gameObject.SetActive(false);
        card.gameObject.SetActive(false);
        return review;
    }

    /// <summary>A page's button: the main one on the right, the other on the left.</summary>
    private static Text Choice(Transform page, string name, bool main, Action click)
    {
        Vector2 position = ButtonRow with { X = main ? ButtonRow.X : -ButtonRow.X };
        WindowParts.PillButton(page, name, position, main, out Text label).onClick.AddListener(click);
        return label;
    }
}
