/*
 * Stores a small record through PlayerPrefsEncrypt, reads it back, and looks at the stored text
 * itself in World.Preferences. The tests share two static settings, the cipher key text and the
 * role id, which the constructor sets before a test and on which saving and reading both depend.
 * Dispose sets the role id back to 0 and then ends the game.
 */
namespace Mosslight.Game.Tests;

public sealed class SavedRecordTests : IDisposable
{
    private const string Name = "test.";

    /// <summary>
    /// The bytes 00000007 00000102, by "openssl enc -des-cbc -a" with key and vector 6d00300053007300.
    /// </summary>
    private const string Enciphered = "Lh1ccMr4qYVwGKEbrWGSxg==";

    private readonly Pilot game = Pilot.OnEmptyStage();

    /// <summary>
    /// A character gives two UTF-16 bytes, so four of them fill the eight-byte DES key; the role id
    /// becomes the end of the entry's name, "test.1234".
    /// </summary>
    public SavedRecordTests() => (PlayerPrefsConfig.stringcryptoKey, PlayerModule.roleGuid) = ("m0Ss", 1234);

    public void Dispose()
    {
        PlayerModule.roleGuid = 0;
        game.Dispose();
    }

    [Fact]
    public void A_record_is_stored_in_standard_DES_for_its_role_alone()
    {
        PlayerPrefsEncrypt.saveMessage(Name, new CPair { key = 7, value = 258 });
        Assert.Equal(Enciphered, World.Preferences.GetString("test.1234"));

        game.Restart();
        PlayerModule.roleGuid = 99;
        Assert.Null(Obtain());
        PlayerModule.roleGuid = 1234;
        Assert.Equal((7, 258), (Obtain()!.key, Obtain()!.value));

        PlayerPrefsEncrypt.clearMessage(Name);
        Assert.Null(Obtain());
    }

    [Fact]
    public void What_cannot_be_read_counts_as_missing()
    {
        // Enciphers properly, but holds four bytes where a record needs eight: one integer instead
        // of two.
        string cutShort = PlayerPrefsEncrypt.Encrypt([0, 0, 0, 7]);
        // "AAAA" decodes to three bytes, less than a DES block; eleven characters and "=" give
        // just the first block, without the padding block that should follow.
        Assert.All(["", "not Base64!", "AAAA", Enciphered[..11] + "=", cutShort], stored =>
        {
            World.Preferences.SetString("test.1234", stored);
            Assert.Null(Obtain());
        });
    }

    [Fact]
    public void A_failure_to_encipher_is_logged_and_keeps_the_last_save()
    {
        World.Preferences.SetString("test.1234", Enciphered);
        // Eight characters make sixteen bytes, twice the length of a DES key, so enciphering
        // fails.
        PlayerPrefsConfig.stringcryptoKey = "too long";

        PlayerPrefsEncrypt.saveMessage(Name, new CPair());

        // saveMessage itself does not throw; the logged failure comes out of the next Step.
        Assert.Contains("was not saved", Assert.Throws<PilotException>(() => game.Step()).Message);
        Assert.Equal(Enciphered, World.Preferences.GetString("test.1234"));
    }

    private static CPair? Obtain() => PlayerPrefsEncrypt.obtainMessage(Name, new CPair());
}
