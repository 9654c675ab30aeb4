using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Mosslight.Game.Platform;

/// <summary>
/// Keeps secrets on this device, a file each, enciphered with keys made here, in a folder that only its owner may read.
/// A secret that cannot be stored still lasts until the game ends.
/// </summary>
public sealed class CredentialStore
{
    public const string FolderName = "credentials";

    private const string PasswordKey = "XJ-PASSWORD";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string folder = Path.Join(GameBoot.Options.DataFolder, FolderName);
    private readonly Dictionary<string, string> known = [];
    private IDataProtectionProvider? provider;

    public static CredentialStore Instance => World.Service<CredentialStore>();

    /// <summary>The one last typed on the login screen.</summary>
    public string Password
    {
        get => this[PasswordKey];
        set => this[PasswordKey] = value;
    }

    /// <summary>Empty when it is missing or unreadable.</summary>
    public string this[string key]
    {
        get => known.TryGetValue(key, out string? secret) ? secret : known[key] = Read(key);
        set
        {
            if (value == this[key]) return;
            known[key] = value;
            Write(key, value);
        }
    }

    private static bool IsStorageFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or CryptographicException;

    private string Read(string key)
    {
        string file = Path.Join(folder, key);
        try
        {
            return File.Exists(file) ? ProtectorOf(key).Unprotect(File.ReadAllText(file)) : "";
        }
        catch (Exception error) when (IsStorageFault(error))
        {
            Log.log($"The credential {key} could not be read: {error.Message}");
            return "";
        }
    }

    private void Write(string key, string secret)
    {
        string file = Path.Join(folder, key), draft = file + ".new";
        try
        {
            File.WriteAllText(draft, ProtectorOf(key).Protect(secret));
            File.Move(draft, file, overwrite: true);
        }
        catch (Exception error) when (IsStorageFault(error))
        {
            Log.log($"The credential {key} could not be stored: {error.Message}");
        }
    }

    private IDataProtector ProtectorOf(string key)
    {
        provider ??= DataProtectionProvider.Create(
            OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(folder, OwnerOnly),
            setup => setup.SetApplicationName(nameof(Mosslight)));
        return provider.CreateProtector(key);
    }
}
