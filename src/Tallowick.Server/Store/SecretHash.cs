using System.Security.Cryptography;
using System.Text;

namespace Tallowick.Server.Store;

/// <summary>Hashes for sign-in keys (salted per row) and login tokens, and the token maker.</summary>
public static class SecretHash
{
    const int SaltBytes = 16;
    const int TokenBytes = 32;
    const int BucketBytes = 2;

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SaltBytes);

    /// <summary>SHA-256 over the salt and the key's UTF-8 bytes.</summary>
    public static byte[] OfKey(byte[] salt, string key)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var buffer = new byte[salt.Length + keyBytes.Length];
        salt.CopyTo(buffer, 0);
        keyBytes.CopyTo(buffer, salt.Length);
        return SHA256.HashData(buffer);
    }

    /// <summary>A 16-bit bucket of the key, so that a sign-in only checks the few rows that share it.</summary>
    public static int Bucket(string key)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return (hash[0] << 8) | hash[BucketBytes - 1];
    }

    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));

    public static byte[] OfToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    public static bool Same(byte[] a, byte[] b) => CryptographicOperations.FixedTimeEquals(a, b);
}
