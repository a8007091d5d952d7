/*
 * Pins AES.Encrypt and AES.Decrypt to standard AES in ECB mode with PKCS7 padding and Base64 text,
 * using cipher texts computed outside the program. The other tests cover round trips, the "error"
 * text that Decrypt returns for input it cannot read, and the length of the key the game uses.
 */
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

public class CipherTests
{
    private static readonly int[] AesKeyLengths = [16, 24, 32];

    private const string Key16 = "0123456789abcdef";
    private const string Key24 = "0123456789abcdef01234567";
    private const string Key32 = "0123456789abcdef0123456789abcdef";

    // Computed once with `openssl enc -aes-{128,192,256}-ecb -K <hex of the key> -base64 -A`.
    [Theory]
    [InlineData(Key16, "", "N3Ii4GGpJMWRzZwn6hY+1A==")]
    [InlineData(Key16, "{}", "y3DdwloqIEW0wTCEQYqauw==")]
    [InlineData(Key16, "{\"gameData\":{\"userName\":\"라주르 마트\"}}", "sfV+lNNo6zSqSQ4sbhSBd646f827DwGoprC+O4AtphTWaPqUavmQ2i1iRXbYD2Fo")]
    [InlineData(Key16, "0123456789abcdef0123456789abcdef", "cnJ+nS7g/MKMxpmauUr0NPQrdmsa4J3JIHoXcOaWjMQ6ytPhGxwjzYWNvZtnTe6U")]
    [InlineData(Key24, "{}", "7N2p3T20H2yUa6sI+9Jc5w==")]
    [InlineData(Key32, "{}", "Y93VGvtml1ujTEiTkqi9kQ==")]
    public void MatchesStandardAesEcbPkcs7(string key, string plain, string cipher)
    {
        Assert.Equal(cipher, AES.Encrypt(plain, key));
        Assert.Equal(plain, AES.Decrypt(cipher, key));
    }

    [Fact]
    public void EmptyTextIsOneFullPaddingBlock()
    {
        // Padding fills an empty text up to one block of 16 bytes, and Base64 writes 16 bytes as
        // 24 characters.
        string cipher = AES.Encrypt("", Key16);
        Assert.Equal(24, cipher.Length);
        Assert.Equal("", AES.Decrypt(cipher, Key16));
    }

    [Theory]
    [InlineData("라주르 마트의 상점 이름")]
    [InlineData("ラズールのお店、カタカナと漢字")]
    [InlineData("mixed: 골드 1,234 ゴールド \"quoted\" \\ line\nbreak")]
    public void RoundTripsAnyText(string plain) =>
        Assert.Equal(plain, AES.Decrypt(AES.Encrypt(plain, AES.aesKey), AES.aesKey));

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("QUJD")] // valid Base64 of 3 bytes: not a whole block
    [InlineData("DWNHe0zKqX7E8kK/lJ200w==")] // the bytes 7B C0 AF 7D: not UTF-8 (an overlong "/")
    [InlineData("")]
    public void UnreadableTextAnswersError(string cipher) => Assert.Equal("error", AES.Decrypt(cipher, Key16));

    /// <summary>
    /// The cipher text has no field to check the key against, so a wrong key shows only in the
    /// bytes that come out. Text and keys are constants, which makes the outcome the same on each
    /// run.
    /// </summary>
    [Fact]
    public void WrongKeyAnswersError() =>
        Assert.Equal("error", AES.Decrypt(AES.Encrypt("{\"a\":\"1\"}", Key16), "fedcba9876543210"));

    /// <summary>
    /// AES takes keys of 16, 24 or 32 bytes, so the length is counted in UTF-8 bytes and not in
    /// characters.
    /// </summary>
    [Fact]
    public void BuildKeyIsAValidAesKey() =>
        Assert.Contains(System.Text.Encoding.UTF8.GetByteCount(AES.aesKey), AesKeyLengths);
}
