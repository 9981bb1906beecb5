/*
 * Feeds KeyValueStore files whose text would do harm if it were copied into the log, and checks
 * the line logged. Some fail as JSON, so a parse error is what gets reported; others pass the
 * checksum, so their keys are what gets reported.
 */
using System.Security.Cryptography;
using System.Text;

namespace Flickblade.Engine.Tests;

/// <summary>Saves made to attack the terminal or the log rather than the game: what the store says
/// about them stays one printable line of bounded length.</summary>
public sealed class KeyValueStoreHostileFileTests
{
    /// <summary>
    /// A ceiling for the whole log line, folder path included.
    /// </summary>
    private const int MaxLineChars = 1000;

    public static TheoryData<string> Files() => new(hostile.Keys);

    /// <summary>
    /// Functions, so the file of 100,000 keys is built only when its own case runs.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> hostile = new()
    {
        ["terminal escapes instead of JSON"] = () => "\u001b[2J\u001b]0;owned\u0007\u009b31m"u8.ToArray(),
        ["an escape inside a string"] = () => "{\"format\":1,\"check\u001b[2Jsum\":1}"u8.ToArray(),
        ["an escape after the document"] = () => "{}\u001b[2J"u8.ToArray(),
        ["a key of escapes that cannot be read"] = () => WithChecksum("""{"\u001b[2J\u0007":{"type":"int","value":"x"}}"""),
        ["100,000 keys that cannot be read"] = () => WithChecksum("{" + string.Join(',',
            Enumerable.Range(0, 100_000).Select(i => $"\"key{i}\":{{\"type\":\"money\",\"value\":{i}}}")) + "}"),
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_hostile_save_is_told_in_one_short_printable_line(string name)
    {
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.SavePath, hostile[name]());
        var log = new MemoryLog();

        _ = new KeyValueStore(folder.Root, log);

        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain(line, c => char.IsControl(c));
        // The failure message shows at most 200 characters, so a line that is far too long does
        // not flood the test output.
        Assert.True(line.Length <= MaxLineChars, $"{line.Length} characters: {line[..Math.Min(line.Length, 200)]}…");
    }

    private static byte[] WithChecksum(string payload)
    {
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(payload)));
        return Encoding.UTF8.GetBytes($$"""{"format":1,"checksum":"{{checksum}}","payload":{{payload}}}""");
    }
}
