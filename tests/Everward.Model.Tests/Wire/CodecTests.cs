/*
 * Checks the layers that wire data passes through: passphrase, cipher, LZF compression and the
 * record and request decoders. Fixed vectors pin the cipher, and generated data covers round trips
 * and damage. The tests share one cipher, built from a fixed token, id and vector.
 */
using System.Security.Cryptography;
using CsCheck;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Model.Tests.Wire;

public class CodecTests
{
    const string Vector = "4719305826174093";

    static readonly AESEncrypt Cipher = new(Passphrase.Of("tok", "7"), Vector);
    /// <summary>
    /// The range ends at the last Hangul syllable, below the surrogates, so no generated string
    /// holds half a pair that an encoding would replace.
    /// </summary>
    static readonly Gen<string> Text = Gen.String[Gen.Char[' ', '힣'], 0, 80];

    [Fact]
    public void CipherAgreesWithOpenSsl()
    {
        // Fixed results catch a change made to both directions at once, which a round trip would
        // miss.
        Assert.Equal("4abddbf13f78a5b911d75a336d61fb7b", Passphrase.Of("tok", "7"));
        Assert.Equal("jHeQR3HUTKTaZ11Sk8vn2Q==", Cipher.Encrypt("안녕 hero"));
        Assert.Equal("안녕 hero", Cipher.Decrypt("jHeQR3HUTKTaZ11Sk8vn2Q=="));
    }

    /// <summary>
    /// Assert.Throws wants this exact type, so Passphrase.Of has to take the nulls without throwing
    /// something else.
    /// </summary>
    [Fact]
    public void AnUnusableVectorFailsInsteadOfGivingText() =>
        Assert.Throws<CryptographicException>(() => new AESEncrypt(Passphrase.Of(null, null), "short").Encrypt("100"));

    [Fact]
    public void JsonRepliesAreReadEncryptedOrPlain()
    {
        const string Json = """{"status":"SUCESS"}""";
        Assert.Equal(Json, ReplyCodec.JsonText(Cipher.Encrypt(Json), Cipher));
        Assert.Equal(Json, ReplyCodec.JsonText(Json, Cipher));
    }

    [Fact]
    public void RequestDataSurvivesTheWire() =>
        Gen.Dictionary(Text, Text)[0, 10].Sample(entries =>
        {
            var sent = new RequestData { Money = entries };
            foreach (var (key, text) in entries) sent.Texts[key] = text;

            var received = RequestData.Decode(sent.Encode(Cipher), Cipher);

            Assert.Equal(sent.Texts, received.Texts);
            Assert.Equal(entries, received.Money);
        });

    [Fact]
    public void DamagedBytesFailCleanlyAtEveryLayer()
    {
        // Unpacked first, so that the damage hits the record itself and not the compression around
        // it.
        var reply = Lzf.Decompress(ReplyCodec.Pack(new DBData.UserInfo { status = Api.Status.Success }));
        var truncated = Gen.Int[0, reply.Length - 1].Select(length => reply[..length]);
        var altered = Gen.Select(Gen.Int[0, reply.Length - 1], Gen.Byte, (at, value) =>
            (byte[])[.. reply[..at], value, .. reply[(at + 1)..]]);

        Gen.OneOf(Gen.Byte.Array[0, 200], truncated, altered).Sample(bytes =>
        {
            // A valid block around bad bytes gets past decompression and tests the decoder behind
            // it.
            var block = Lzf.Compress(bytes);
            FailsCleanlyIfAtAll(() => ReplyCodec.Unpack<DBData.UserInfo>(bytes));
            FailsCleanlyIfAtAll(() => ReplyCodec.Unpack<DBData.UserInfo>(block));
            FailsCleanlyIfAtAll(() => RequestData.Decode(Convert.ToBase64String(bytes), Cipher));
            FailsCleanlyIfAtAll(() => RequestData.Decode(Cipher.Encrypt(Convert.ToBase64String(block)), Cipher));
        }, iter: 2_000);
    }

    /// <summary>
    /// Damaged bytes may still decode by chance, so success passes too, but any exception other
    /// than InvalidDataException fails.
    /// </summary>
    static void FailsCleanlyIfAtAll(Func<object> decode)
    {
        if (Record.Exception(decode) is { } failure) Assert.IsType<InvalidDataException>(failure);
    }
}
