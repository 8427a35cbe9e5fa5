using System.Net;
using Zorvik.Localisation;

namespace Zorvik.Menu;

/// <summary>The contact mail: a "mailto:" link with a subject and a body in Korean for Korean players, else in English.</summary>
public static class MailLink
{
    public const string EnglishSubject = "Zorvik : Bug or Contact";

    public const string EnglishBody =
        "=== Team. Nimbrel's massage ===\nHello, we are a young game development team from Korea.\n" +
        "Please know that the response to bugs and e - mails may be slow.\nThank you.\n===============================";

    public const string KoreanSubject = "Zorvik : 버그 또는 문의";

    public const string KoreanBody =
        "=== Nimbrel의 메시지 ===\n안녕하세요. 저희는 한국의 젊은 인디 개발팀입니다.\n" +
        "학생 / 직장인이다 보니 메일 답장이 느릴 수 있으니 양해 부탁드립니다\n감사합니다.\n===============================";

    /// <summary>The link to <paramref name="address"/> with the subject and body of the language <paramref name="languageKey"/>.</summary>
    public static string Compose(string address, int languageKey)
    {
        bool korean = languageKey == Languages.Korean;
        return "mailto:" + address
            + "?subject=" + Escape(korean ? KoreanSubject : EnglishSubject)
            + "&body=" + Escape(korean ? KoreanBody : EnglishBody);
    }

    /// <summary>Form escaping with spaces as %20: mail programs show a "+" literally.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
