/*
 * Pins down the encrypted text format and its failures: base64 over a 16-byte IV followed by
 * AES-CBC ciphertext with PKCS7 padding. The string form is checked by round trip and against the
 * platform's AES in both directions, so a mistake shared by Encrypt and Decrypt cannot hide.
 * Unreadable text must raise CipherTextException, while a bad key length or bad input bytes raise
 * ArgumentException. The reusing writer is then held to the same format by reading its output with
 * AesText.Decrypt.
 */
using System.Security.Cryptography;
using System.Text;
using Ostrel.Platform.Crypto;

namespace Ostrel.Platform.Tests.Crypto;

public class AesTextTests
{
    /// <summary>
    /// Sixteen ASCII characters, hence sixteen UTF-8 bytes, the size of an AES-128 key.
    /// </summary>
    private const string Key = "0123456789abcdef";

    [Theory]
    [InlineData("")]
    [InlineData("{\"nLevel\":12,\"nMoney\":3400}")]
    [InlineData("exactly16bytes!!")]
    [InlineData("héllo wörld — 日本語 🙂")]
    public void Round_trip_gives_back_the_text(string plain)
    {
        string sealedText = AesText.Encrypt(plain, Key);
        Assert.Equal(plain, AesText.Decrypt(sealedText, Key));
    }

    [Fact]
    public void Text_is_base64_of_iv_then_standard_cbc_pkcs7_ciphertext()
    {
        // Decrypting with the platform's own AES proves the layout other readers rely on.
        string plain = "the character record";
        byte[] all = Convert.FromBase64String(AesText.Encrypt(plain, Key));
        // The text is 20 bytes, which PKCS7 pads to two blocks of 16, after the 16 bytes of IV: 48
        // in all.
        Assert.Equal(16 + 32, all.Length);
        using Aes aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        byte[] back = aes.DecryptCbc(all.AsSpan(16), all.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.Equal(plain, Encoding.UTF8.GetString(back));
    }

    [Fact]
    public void Text_made_elsewhere_with_the_same_layout_is_read()
    {
        // A known IV of 1 to 16 and the platform's AES build the input, so Decrypt is tested
        // without help from Encrypt.
        byte[] iv = Enumerable.Range(1, 16).Select(i => (byte)i).ToArray();
        using Aes aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        byte[] body = aes.EncryptCbc(Encoding.UTF8.GetBytes("written before"), iv, PaddingMode.PKCS7);
        string text = Convert.ToBase64String(iv.Concat(body).ToArray());
        Assert.Equal("written before", AesText.Decrypt(text, Key));
    }

    [Fact]
    public void Two_encryptions_of_one_text_differ()
    {
        string a = AesText.Encrypt("same", Key);
        string b = AesText.Encrypt("same", Key);
        Assert.NotEqual(a, b);
        // The first 16 bytes are the IV; a fresh one per call is what makes equal texts encrypt
        // differently.
        Assert.NotEqual(Convert.FromBase64String(a)[..16], Convert.FromBase64String(b)[..16]);
    }

    [Fact]
    public void Wrong_key_is_a_cipher_text_exception()
    {
        string text = AesText.Encrypt("{\"nLevel\":12,\"nMoney\":3400,\"name\":\"hero\"}", Key);
        Assert.Throws<CipherTextException>(() => AesText.Decrypt(text, "fedcba9876543210"));
    }

    [Fact]
    public void Damaged_last_block_is_a_cipher_text_exception()
    {
        byte[] all = Convert.FromBase64String(AesText.Encrypt("some saved character text", Key));
        // The text is 25 bytes, so the last block holds 9 of them and 7 of padding. Changing one
        // ciphertext byte scrambles that whole block on decryption, padding included, while the
        // base64 and the length stay valid.
        all[^1] ^= 0x5A;
        Assert.Throws<CipherTextException>(() => AesText.Decrypt(Convert.ToBase64String(all), Key));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")] // the IV alone
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA==")] // IV and a part block (31 bytes)
    public void Unreadable_text_is_a_cipher_text_exception(string text)
    {
        // The cases fail at different stages: decoding, no bytes at all, no ciphertext, and a
        // length that is not whole blocks. Even an empty plain text encrypts to 32 bytes, an IV
        // and one block of padding.
        Assert.Throws<CipherTextException>(() => AesText.Decrypt(text, Key));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("0123456789abcdef0")]
    [InlineData("0123456789abcdé")] // 15 characters but 16 bytes: accepted below
    public void Key_must_be_sixteen_utf8_bytes(string key)
    {
        // Length is counted in bytes: é takes two, so the 15-character key passes, while 5 and 17
        // bytes are refused.
        if (Encoding.UTF8.GetByteCount(key) == 16)
            Assert.Equal("ok", AesText.Decrypt(AesText.Encrypt("ok", key), key));
        else
            Assert.Throws<ArgumentException>(() => AesText.Encrypt("x", key));
    }

    [Fact]
    public void The_reusing_writer_makes_texts_the_string_form_reads_whatever_came_before()
    {
        // Its buffers outlive a call: a short text after a long one, a key changed between calls.
        using var writer = new AesTextWriter();
        // Lengths go up and down on purpose, so bytes left from a longer text would show up in a
        // shorter one.
        string[] plains = [new string('x', 5000), "", "short", "héllo wörld — 日本語 🙂", new string('y', 20000), "{}"];
        string? last = null;
        foreach (string plain in plains)
            foreach (string key in new[] { Key, "fedcba9876543210" })
            {
                // Turned into a string before the next call, so the checks do not depend on what
                // that call does to the returned bytes.
                string text = Encoding.ASCII.GetString(writer.EncryptToUtf8(Encoding.UTF8.GetBytes(plain), key));
                Assert.Equal(plain, AesText.Decrypt(text, key));
                Assert.NotEqual(last, text);
                last = text;
            }
    }

    [Fact]
    public void The_reusing_writer_refuses_bytes_that_are_not_utf8_and_a_bad_key()
    {
        using var writer = new AesTextWriter();
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is not a continuation byte, so the input
        // is malformed.
        Assert.Throws<ArgumentException>(() => writer.EncryptToUtf8([0x7B, 0xC3, 0x28, 0x7D], Key));
        Assert.Throws<ArgumentException>(() => writer.EncryptToUtf8("ok"u8, "short"));
        // The same writer must still work after two refused calls.
        Assert.Equal("ok", AesText.Decrypt(Encoding.ASCII.GetString(writer.EncryptToUtf8("ok"u8, Key)), Key));
    }
}
