using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace RacketRoad.Protocol;

/// <summary>The cipher of every request and reply: AES-128 in CBC mode with PKCS7 padding.</summary>
/// <remarks>A bad key, a ragged length or broken padding raises <see cref="CryptographicException"/>.</remarks>
public sealed class AES
{
    private const int BlockSize = 16;

    private byte[] key;
    private byte[] iv;

    public AES(CipherSettings settings) => SetKey(settings.CipherKey, settings.CipherIv);

    /// <summary>The MD5 digest of a text, as 32 lower-case hexadecimal digits.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Security",
        "CA5351",
        Justification = "MD5 is the digest this operation is defined by; it guards no secret."
    )]
    public static string GetHash(string data) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(data)));

    [MemberNotNull(nameof(key), nameof(iv))]
    public void SetKey(string newKey, string newIv)
    {
        key = Encoding.UTF8.GetBytes(newKey);
        iv = newIv.Length == 0 ? key : Encoding.UTF8.GetBytes(newIv);
    }

    /// <summary>Encrypts data; empty data stays empty.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> data) => data.IsEmpty ? [] : EncryptPadded(data);

    /// <summary>Encrypts data; even empty data gives one block.</summary>
    public byte[] EncryptPadded(ReadOnlySpan<byte> data)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(data, iv);
    }

    /// <summary>Decrypts data; empty data stays empty.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty)
            return [];
        using var aes = CreateAes();
        return aes.DecryptCbc(data, iv);
    }

    public string EncryptBase64(string data) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(data)));

    public string DecryptBase64(string data) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(data))).TrimEnd('\0');

    private Aes CreateAes()
    {
        if (key.Length != BlockSize || iv.Length != BlockSize)
            throw new CryptographicException($"The cipher key and vector must each be {BlockSize} bytes long.");
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
