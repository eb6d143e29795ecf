using System.Security.Cryptography;
using System.Text;

namespace Kiroa.Security;

/// <summary>
/// Disguises a stored preference: Base64 of an IV and the DES-CBC ciphertext. It keeps a curious player out, and is far
/// too weak to keep a secret.
/// </summary>
public sealed class DESEncryption
{
    private const int Iterations = 10;
    private const int BlockSize = 8;

    // Strict, because a wrong password now and then leaves valid padding after its noise.
    private static readonly UTF8Encoding strictText = new(false, throwOnInvalidBytes: true);

    private readonly DES des = DES.Create();

    public string Encrypt(string plainText, string password)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        if (string.IsNullOrEmpty(password))
            throw new ArgumentNullException(nameof(password));
        des.GenerateIV();
        des.Key = DeriveKey(password, des.IV);
        return Convert.ToBase64String([.. des.IV, .. des.EncryptCbc(Encoding.UTF8.GetBytes(plainText), des.IV)]);
    }

    public bool TryDecrypt(string? cipherText, string? password, out string plainText)
    {
        plainText = "";
        if (string.IsNullOrEmpty(cipherText) || string.IsNullOrEmpty(password))
            return false;
        try
        {
            var bytes = Convert.FromBase64String(cipherText);
            if (bytes.Length <= BlockSize)
                throw new CryptographicException("The text is too short to hold anything.");
            var iv = bytes[..BlockSize];
            des.Key = DeriveKey(password, iv);
            plainText = strictText.GetString(des.DecryptCbc(bytes[BlockSize..], iv));
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            Console.WriteLine(error.Message);
            return false;
        }
    }

    private static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            Iterations,
            HashAlgorithmName.SHA1,
            BlockSize
        );
}
