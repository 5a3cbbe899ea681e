/*
 * Checks the block cipher on raw words and the text cipher that frames a string into 8-byte blocks
 * as Base64. xUnit builds a new instance per test case, so the constructor resets the static key
 * and magic number that the text calls share.
 */
using System.Security.Cryptography;
using Garnwick.GameService.Http;

namespace Garnwick.GameService.Tests;

public sealed class CipherTests
{
    public CipherTests() => (TEACrypto.teakeyArr, TEACrypto.MagicNumber) = ([1, 2, 3, 4], [9, 8, 7, 6]);

    [Fact]
    public void TheBlockCiphersGiveThePublishedValuesForZeros()
    {
        // Encrypt overwrites the array in place, and Decrypt needs the sum it returns to get the
        // words back.
        uint[] tea = [0, 0];
        var sum = TEACrypto.Encrypt(tea, new uint[4], 0);
        Assert.Equal([0x41EA3A0Au, 0x94BAA940u], tea);
        Assert.Equal(0u, TEACrypto.Decrypt(tea, new uint[4], sum));
        Assert.Equal([0u, 0u], tea);

        Assert.Equal("ab043705808c5d57", StrConvert.ByteArrayToHex(TEACrypto.EncryptBlock([0, 0], new uint[4])));
    }

    [Theory]
    [InlineData("abc", 8)]
    [InlineData("abcd", 16)]
    [InlineData("숲속의 드루이드", 32)]
    public void ATextIsFramedToWholeBlocksAndComesBack(string text, int frameBytes)
    {
        // The sizes fit five extra bytes on the UTF-8 text, rounded up to 8: 3+5=8, 4+5=9 gives
        // 16, 22+5=27 gives 32.
        var cipher = TEACrypto.Encrypt(text)!;

        Assert.Equal(frameBytes, Convert.FromBase64String(cipher).Length);
        Assert.Equal(text, TEACrypto.Decrypt(cipher));
        Assert.Equal("MissMathced.", Assert.Throws<CryptographicException>(() => TEACrypto.Decrypt(cipher, "another-long-key")).Message);
    }

    [Fact]
    public void NothingComesOfAnEmptyTextOrAShortKey()
    {
        Assert.Null(TEACrypto.Encrypt(""));
        Assert.Null(TEACrypto.Encrypt("text", "fifteen letters"));
        Assert.Throws<CryptographicException>(() => TEACrypto.Decrypt("AAAA"));
        Assert.Equal([0x0A, 0xBC], StrConvert.HexToByteArray("aBc"));
    }
}
