/*
 * Makes and checks password hashes: Of draws a fresh salt and keeps it with the round count, so
 * that Matches can repeat the derivation from the stored text alone.
 */
using System.Security.Cryptography;

namespace Mosslight.Server;

/// <summary>Salted PBKDF2 hashes, as "rounds:salt:hash" so that the cost can rise for later accounts.</summary>
internal static class PasswordHash
{
    private const int SaltSize = 16;
    /// <summary>
    /// Not stored with the hash: after a change, older hashes no longer match, as the lengths
    /// differ.
    /// </summary>
    private const int HashSize = 32;

    public static string Of(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        var hash = Derive(password, salt, iterations);
        return $"{iterations}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}";
    }

    /// <summary>
    /// Text without exactly three parts gives false, but a malformed number or Base64 part throws.
    /// </summary>
    public static bool Matches(string password, string stored) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromBase64String(salt), int.Parse(iterations)),
            Convert.FromBase64String(hash));

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, HashSize);
}
