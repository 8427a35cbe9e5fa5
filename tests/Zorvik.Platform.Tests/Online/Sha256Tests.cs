/*
 * Checks Sha256 against fixed message and digest pairs, against the .NET runtime's own hash for
 * random data, and, through HexOf, for text that is not plain ASCII.
 */
using System.Text;
using Zorvik.Platform.Online;

namespace Zorvik.Platform.Tests.Online;

public sealed class Sha256Tests
{
    public static TheoryData<string, int, string> StandardVectors => new()
    {
        { "", 1, "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855" },
        { "abc", 1, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad" },
        { "abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", 1, "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1" },
        { "abcdefghbcdefghicdefghijdefghijkefghijklfghijklmghijklmnhijklmnoijklmnopjklmnopqklmnopqrlmnopqrsmnopqrstnopqrstu", 1, "cf5b16a778af8380036ce59e7b0492370b249b11e8f07a51afac45037afee9d1" },
        { "a", 1_000_000, "cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0" },
    };

    [Theory]
    [MemberData(nameof(StandardVectors))]
    public void StandardMessagesHaveTheirPublishedDigests(string piece, int repeats, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(piece, repeats))))));

    [Fact]
    public void EveryLengthAcrossTheBlockAndPaddingBoundariesMatchesTheRuntimesHash()
    {
        // The fixed seed gives the same bytes on each run, so a failing length can be repeated.
        var random = new Random(20270103);
        // SHA-256 works on 64-byte blocks and adds at least 9 bytes of padding: 55 bytes still fit
        // one block, 56 need a second. Lengths up to 300 cross both edges several times.
        for (int length = 0; length <= 300; length++)
        {
            byte[] data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
        }
    }

    [Fact]
    public void TextIsHashedAsUtf8InLowerCaseHex()
    {
        // These letters take two or three bytes each in UTF-8, so another encoding would change
        // the digest.
        const string name = "Zoë 조르빅";
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(name))), Sha256.HexOf(name));
    }
}
