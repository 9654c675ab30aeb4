namespace Mosslight.Config;

/// <summary>The names under which records are saved on the device; the role's id is appended to each.</summary>
public sealed class PlayerPrefsConfig : SingletonTable<PlayerPrefsConfig>
{
    /// <summary>Exactly four characters, the cipher key of saved records.</summary>
    public static string stringcryptoKey = "";
    public static string CCurrChapterData = "";
    public static string CChapterNotify = ""; // Not used by the client.
    public static string CChapterEndData = "";
    public static string CAdventureActionData = ""; // Not used by the client.
    public static string CAdventureTriggerData = ""; // Not used by the client.
    public static string CPetNotify = "";
    public static string CEquipNotify = ""; // Not used by the client.
    public static string CMails = ""; // Not used by the client.
    public static string CAchieveNotify = "";
    public static string CRoleData = "";
    public static string CRoleNotify = "";
    public static string CAccountAttrNotify = ""; // Not used by the client.
    public static string CLocalAvatarNotify = "";
    public static string CGetedStageRewards = "";
    public static string CAdventureNotify = "";
    public static string CGuidePro = "";
}
