using System.Security.Cryptography;
using System.Text;

namespace Zuppets.Game.Save;

/// <summary>
/// The user file's cipher: AES-128-CBC with PKCS7, key = the first 16 UTF-8 bytes of the key text zero-padded, IV = key, standard Base64.
/// It keeps existing files and cloud copies readable; it obscures the file, it does not protect it.
/// </summary>
public static class JsonAES
{
    public static string Encrypt(string textToEncrypt, string key)
    {
        using Aes aes = Create(key);
        byte[] plain = Encoding.UTF8.GetBytes(textToEncrypt);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>The reverse of <see cref="Encrypt"/>; throws FormatException or CryptographicException on text that is not a cipher text of this key.</summary>
    public static string Decrypt(string textToDecrypt, string key)
    {
        using Aes aes = Create(key);
        byte[] cipher = Convert.FromBase64String(textToDecrypt);
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>Decrypts, or returns false for damaged text or a wrong key.</summary>
    public static bool TryDecrypt(string textToDecrypt, string key, out string text)
    {
        try
        {
            text = Decrypt(textToDecrypt, key);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            text = null;
            return false;
        }
    }

    /// <summary>The 16 key bytes: the key text's UTF-8 bytes, cut or zero-padded to 16.</summary>
    public static byte[] KeyBytes(string key)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentException("An empty key would be the all-zero key.", nameof(key));
        var bytes = new byte[16];
        byte[] utf8 = Encoding.UTF8.GetBytes(key);
        Array.Copy(utf8, bytes, Math.Min(utf8.Length, bytes.Length));
        return bytes;
    }

    static Aes Create(string key)
    {
        byte[] k = KeyBytes(key);
        Aes aes = Aes.Create();
        aes.Key = k;
        aes.IV = k;
        return aes;
    }
}
