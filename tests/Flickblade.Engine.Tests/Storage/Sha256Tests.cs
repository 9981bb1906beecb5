/*
 * Checks the engine's own Sha256 against known digests and against the system library, then checks
 * that its ways of taking input agree: one array, pieces given to Append and closed by Finish, or
 * a stream.
 */
using System.Text;

namespace Flickblade.Engine.Tests;

/// <summary>The saves' checksums must stay the standard SHA-256 digests, or every save written
/// before would read as damaged.</summary>
public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void KnownDigests(string text, string digest) => Assert.Equal(digest, Sha256.HexOf(Encoding.ASCII.GetBytes(text)));

    // Around the padding's edges (55/56 bytes leave no room for the length), whole and several blocks.
    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(57)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(1000)]
    [InlineData(200_003)]
    public void SameDigestAsTheSystemLibrary(int length)
    {
        var data = new byte[length];
        // Seeded with the length, so a failing case gives the same bytes on every run.
        new Random(length).NextBytes(data);
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(100)]
    public void PiecesHashAsTheWhole(int pieceBytes)
    {
        // 1031 bytes are 16 blocks of 64 and 7 more, so a part block is always left for Finish.
        var data = new byte[1031];
        new Random(pieceBytes).NextBytes(data);
        var hash = new Sha256();
        // The last piece may be shorter: pieces of 7 end with one of 2 bytes.
        for (int at = 0; at < data.Length; at += pieceBytes) hash.Append(data.AsSpan(at, Math.Min(pieceBytes, data.Length - at)));
        Assert.Equal(Sha256.HashData(data), hash.Finish());
        Assert.Equal(Sha256.HashData(data), Sha256.HashData(new MemoryStream(data)));
    }
}
