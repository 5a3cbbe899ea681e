using System.Security.Cryptography;
using System.Text;

namespace Garnwick.Bake;

/// <summary>Short hashes that tell whether work must be done again.</summary>
public static class Fingerprint
{
    /// <summary>Changes whenever the tool itself does.</summary>
    public static string Tool { get; } = typeof(Fingerprint).Module.ModuleVersionId.ToString();

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 12);

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));
}
