/*
 * Pins the encryption of save files to a fixed format, so that existing files stay readable: the
 * key derivation, the cipher settings, and how damaged text, foreign keys and empty keys are
 * refused. The tests need no game state, as JsonAES works only on its arguments.
 */
using System.Security.Cryptography;
using System.Text;
using Zuppets.Game.Save;

namespace Zuppets.Game.Tests.Save;

public class JsonAESTests
{
    [Theory]
    [InlineData("abc", "616263")]
    [InlineData("0123456789abcdef", "30313233343536373839616263646566")]
    [InlineData("0123456789abcdefXYZ", "30313233343536373839616263646566")]
    [InlineData("가나다라마바", "eab080eb8298eb8ba4eb9dbceba788eb")]
    public void KeyIsTheFirstSixteenUtf8BytesZeroPadded(string key, string hexPrefix)
    {
        byte[] bytes = JsonAES.KeyBytes(key);
        Assert.Equal(16, bytes.Length);
        byte[] expected = new byte[16];
        Convert.FromHexString(hexPrefix).CopyTo(expected, 0);
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void CipherIsAes128CbcPkcs7WithTheKeyAsIvInStandardBase64()
    {
        const string text = "{\n  \"한글\": 1\n}";
        // Six characters and ten zero bytes make the 16-byte key.
        byte[] key = Encoding.ASCII.GetBytes("user-7\0\0\0\0\0\0\0\0\0\0");
        using var aes = Aes.Create();
        aes.Key = key;
        string expected = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), key, PaddingMode.PKCS7));
        Assert.Equal(expected, JsonAES.Encrypt(text, "user-7"));
        Assert.Equal(text, JsonAES.Decrypt(expected, "user-7"));
    }

    [Fact]
    public void IdsSharingTheirFirstSixteenBytesShareTheKey()
    {
        // "guest-" and ten zeros fill all 16 bytes, so the differing last letter never reaches the
        // key.
        string cipher = JsonAES.Encrypt("progress", "guest-0000000000-A");
        Assert.Equal("progress", JsonAES.Decrypt(cipher, "guest-0000000000-B"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void DamagedTextIsNotDecrypted(string cipher)
    {
        Assert.False(JsonAES.TryDecrypt(cipher, "someone", out string text));
        Assert.Null(text);
    }

    [Fact]
    public void AnotherAccountsFileIsNotDecrypted()
    {
        string cipher = JsonAES.Encrypt("{\"chapter_data\":null}", "alice");
        Assert.False(JsonAES.TryDecrypt(cipher, "bob", out _));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyKeyIsRefused(string key)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail, even for null.
        Assert.Throws<ArgumentException>(() => JsonAES.Encrypt("x", key));
    }
}
