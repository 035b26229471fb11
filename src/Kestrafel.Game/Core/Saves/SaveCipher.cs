/*
 * Turns save text into Base64 and back for SaveStore. The key is derived once, when the cipher is
 * built, and key and vector both come from GameSettings. Changing those settings leaves saves
 * enciphered before the change unreadable.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestrafel.Core;

/// <summary>The save format: Base64 of AES-128-CBC with zero padding. It deters casual editing, and no more.</summary>
public sealed class SaveCipher(GameSettings settings)
{
    private const int Iterations = 1000;
    private const int KeyBytes = 16;

    private readonly byte[] vector = Encoding.UTF8.GetBytes(settings.saveVector);
    private readonly byte[] key = Rfc2898DeriveBytes.Pbkdf2(
        settings.savePassPhrase,
        Encoding.UTF8.GetBytes(settings.saveSalt),
        Iterations,
        HashAlgorithmName.SHA1,
        KeyBytes
    );

    public string Encipher(string text)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), vector, PaddingMode.Zeros));
    }

    /// <summary>Null for text that is not Base64 of whole blocks.</summary>
    public string? Decipher(string text)
    {
        try
        {
            using var aes = CreateAes();
            // Zero padding records no length, so it is left on here and trimmed as trailing NULs
            // below: 20 bytes come back as 32, the last 12 zero. A wrong key gives garbage, not
            // null, so SaveStore.Load still checks for a JSON object.
            var bytes = aes.DecryptCbc(Convert.FromBase64String(text), vector, PaddingMode.None);
            return Encoding.UTF8.GetString(bytes).TrimEnd('\0');
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
