/*
 * Compares PlainMailAddress.IsValid with the platform's MailAddress parser over accepted and
 * rejected texts, so the expected result is worked out and not listed; two further forms are fixed
 * as refused.
 */
using System.Net.Mail;
using Zorvik.Installation;

namespace Zorvik.Tests.Installation;

public sealed class PlainMailAddressTests
{
    [Theory]
    [InlineData("me@home.example")]
    [InlineData("A.B@X.ORG")]
    [InlineData("a+tag!#$%&'*-/=?^_`{|}~@x-y_z.org")]
    [InlineData("a.@b.")]
    [InlineData("ü@bücher.example")]
    [InlineData("a@localhost")]
    [InlineData("a@10.0.0.1")]
    [InlineData("")]
    [InlineData("me")]
    [InlineData("@x.org")]
    [InlineData("me@")]
    [InlineData("a@b@c")]
    [InlineData(".a@x.org")]
    [InlineData("a..b@x.org")]
    [InlineData("a@.x.org")]
    [InlineData("a@x..org")]
    [InlineData("Me <me@x.org>")]
    [InlineData("mailto:me@x.org")]
    [InlineData("a(comment)@x.org")]
    [InlineData("a b@x.org")]
    [InlineData(" a@x.org")]
    [InlineData("a@x.org\n")]
    [InlineData("a,b@x.org")]
    [InlineData("a\\b@x.org")]
    [InlineData("\u0001@x.org")]
    public void TakesExactlyTheBareAddressesTheMailParserTakesAsTheyAreWritten(string text)
    {
        bool parsed = MailAddress.TryCreate(text, out MailAddress? mail) && mail.Address == text;
        Assert.Equal(parsed, PlainMailAddress.IsValid(text));
    }

    /// <summary>
    /// Asserted without asking the parser, so the refusal holds whatever MailAddress makes of these
    /// forms.
    /// </summary>
    [Theory]
    [InlineData("\"a b\"@x.org")]
    [InlineData("a@[10.0.0.1]")]
    public void QuotedNamesAndBracketedDomainsAreRefused(string text) => Assert.False(PlainMailAddress.IsValid(text));
}
