using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Quillmere;

/// <summary>The store file's cipher: DES-CBC in Base64. It keeps casual edits out, no more.</summary>
internal sealed class StoreCipher(string constant, string deviceId)
{
    private const int HalfKey = 4;

    private readonly byte[] key = Encoding.ASCII.GetBytes(constant + deviceId.PadRight(HalfKey, '0')[..HalfKey]);

    /// <summary>Even an empty table gives a block, so that an emptied file is never taken for a store.</summary>
    public string Encrypt(string text) => Convert.ToBase64String(Run(true, Encoding.UTF8.GetBytes(text)));

    /// <exception cref="FormatException">The text is damaged, empty, or was written with another key.</exception>
    public string Decrypt(string text)
    {
        if (text.Length == 0)
            throw new FormatException("The store is empty.");
        try
        {
            return Encoding.UTF8.GetString(Run(false, Convert.FromBase64String(text)));
        }
        catch (Exception error) when (error is CryptoException or DataLengthException)
        {
            throw new FormatException("The store cannot be deciphered.", error);
        }
    }

    // Managed, because the system's DES is missing wherever OpenSSL has dropped its legacy ciphers.
    private byte[] Run(bool encrypt, byte[] input)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), key));
        return cipher.DoFinal(input);
    }
}
