using System.Security.Cryptography;
using System.Text;

namespace Mosslight.Game.Core;

/// <summary>
/// Keeps records on the device, each role its own. The key ships with the game, so the cipher only keeps a save from
/// being edited by hand: nothing secret belongs here.
/// </summary>
public static class PlayerPrefsEncrypt
{
    /// <summary>
    /// Replaces the stored record, unless enciphering fails. It reaches the disk with this frame's other changes.
    /// </summary>
    public static void saveMessage(string key, Message data)
    {
        if (Encrypt(encodebuf(data)) is { Length: > 0 } text) World.Preferences.SetString(ForRole(key), text);
        else Log.error($"The record {key} was not saved: it could not be enciphered.");
    }

    /// <summary>Fills <paramref name="data"/> and returns it; null when the record is missing or unreadable.</summary>
    public static T? obtainMessage<T>(string key, T data) where T : Message
    {
        if (!World.Preferences.Has(ForRole(key))) return null;
        if (Decrypt(World.Preferences.GetString(ForRole(key))) is not { } bytes) return null;
        try
        {
            data.ReadFrom(bytes);
            return data;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    public static void clearMessage(string key) => World.Preferences.Delete(ForRole(key));

    public static byte[] encodebuf(Message data) => data.ToBytes();

    /// <summary>DES in CBC mode, then Base64; empty on failure.</summary>
    public static string Encrypt(byte[] bytes) =>
        WithCipher(des => Convert.ToBase64String(des.EncryptCbc(bytes, des.Key))) ?? "";

    /// <summary>Null on failure.</summary>
    public static byte[]? Decrypt(string text) =>
        text.Length == 0 ? null : WithCipher(des => des.DecryptCbc(Convert.FromBase64String(text), des.Key));

    private static string ForRole(string key) => key + PlayerModule.roleGuid;

    /// <summary>The eight bytes of the four-character key are the initialisation vector too.</summary>
    private static T? WithCipher<T>(Func<DES, T> use) where T : class
    {
        try
        {
            using var des = DES.Create();
            des.Key = Encoding.Unicode.GetBytes(PlayerPrefsConfig.stringcryptoKey);
            return use(des);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException or FormatException)
        {
            return null;
        }
    }
}
