using System.Security.Cryptography;
using System.Text;
using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Foundation;

/// <summary>Digests and the light reversible scrambling of small texts (not encryption: the key is one byte).</summary>
public sealed class EncodingService : AbstractSingleton<EncodingService>
{
    /// <summary>The MD5 digest as 32 lower-case hexadecimal digits.</summary>
    public string GetMd5Hash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public string GetMd5Hash(string text) => GetMd5Hash(Encoding.UTF8.GetBytes(text));

    /// <summary>The UTF-8 bytes of the text XOR-ed with the key, as Base64.</summary>
    public string Encrypt(string text, byte key) => Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(text), key));

    /// <summary>The inverse of <see cref="Encrypt"/>; a text that is no Base64 raises <see cref="FormatException"/>.</summary>
    public string Decrypt(string base64, byte key) => Encoding.UTF8.GetString(Xor(Convert.FromBase64String(base64), key));

    private static byte[] Xor(byte[] bytes, byte key)
    {
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= key;
        return bytes;
    }
}
