/*
 * Connects the settings window to stored preferences, the platform and the rename panel. onInit
 * writes the labels and attaches the handlers; onShow then sets the toggles from UserInfo and the
 * name and id from the player module. Handlers write a changed choice back to UserInfo, and
 * REFRESH redraws the name alone.
 */
namespace Mosslight.Game.Meta;

/// <summary>Name, sound, music, picture quality and logging out. Every choice is stored and takes effect at once.</summary>
[Panel(PanelType.SETTING)]
public sealed class SettingPanel : BaseUIPanel
{
    private const string PlayerName = "Background/Player/PlayerName";
    private const string Sound = "Background/Audio/Sound/SoundToggle";
    private const string Music = "Background/Audio/Music/MusicToggle";
    private const string High = "Background/Picture/High";
    private const string Medium = "Background/Picture/Medium";
    private const string Low = "Background/Picture/Low";
    /// <summary>
    /// This label both shows the invitation and supplies the text that is copied.
    /// </summary>
    private const string Invitation = "Background/ExchangeCode/contactTxt";

    /// <summary>
    /// Pairs of label path and text id, which onInit walks once; a new caption needs just another
    /// row.
    /// </summary>
    private static readonly (string Path, int Text)[] Labels =
    [
        ("Background/Title", TextId.Settings),
        (PlayerName, TextId.PlayerName),
        ($"{Sound}/Label", TextId.SoundSwitch),
        ($"{Music}/Label", TextId.MusicSwitch),
        ($"{High}/Label", TextId.HighQuality),
        ($"{Medium}/Label", TextId.MediumQuality),
        ($"{Low}/Label", TextId.LowQuality),
        ("Background/Exchange/Text", TextId.CopyInvitation),
        ("Background/ExchangeCode/Text", TextId.InvitationHeading),
        ("Background/GoBack/Text", TextId.LogOut),
        ("Background/editname/Text", TextId.Rename),
        (Invitation, TextId.Invitation),
    ];

    public override void onInit()
    {
        foreach (var (path, text) in Labels) SetText(path, Utils.GLan(text));
        OnClick("Background/CloseBtn", Close);
        // The platform helper is looked up here, when the handler is attached, not at the click.
        OnClick("Background/GoBack", PlatformHelper.Inst.logout);
        OnClick("Background/Exchange", CopyInvitation);
        OnClick("Background/editname", () => GamesManager.uiMgr.OpenUI(PanelType.RENAME));
        Require<Toggle>(Sound).Changed += SwitchSound;
        Require<Toggle>(Music).Changed += SwitchMusic;
        OfferQuality(High, QualityLevelType.HIGH);
        OfferQuality(Medium, QualityLevelType.MEDIUM);
        OfferQuality(Low, QualityLevelType.LOW);
    }

    public override void onShow(object[] param)
    {
        ShowName();
        SetText("Background/Player/IDNum", $"{Modules.Player.CRoleData.guid}");
        Require<Toggle>(Sound).IsOn = UserInfo.Sound == UserInfo.On;
        Require<Toggle>(Music).IsOn = UserInfo.Music == UserInfo.On;
        // The stored quality picks the toggle to switch on; a value that is neither low nor medium
        // shows as High.
        Require<Toggle>(UserInfo.PictureQuality switch
        {
            QualityLevelType.LOW => Low,
            QualityLevelType.MEDIUM => Medium,
            _ => High,
        }).IsOn = true;
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH) ShowName();
        return null;
    }

    private void ShowName() => SetText(PlayerName, Modules.Player.CRoleData.name);

    private void CopyInvitation()
    {
        // An empty label leaves the clipboard untouched.
        if (Require<Label>(Invitation).Text is { Length: > 0 } text) PlatformHelper.Inst.copyTextToClipboard(text);
    }

    /// <summary>
    /// One handler per quality toggle, each holding its own level.
    /// </summary>
    private void OfferQuality(string toggle, int quality) => Require<Toggle>(toggle).Changed += isOn =>
    {
        // A toggle also reports being switched off. Without this test, going from High to Low
        // could store High again if its report came last.
        if (isOn) UserInfo.PictureQuality = quality;
    };

    private static void SwitchSound(bool isOn)
    {
        UserInfo.Sound = isOn ? UserInfo.On : UserInfo.Off;
        GamesManager.audioMgr.DisableSound = isOn;
    }

    private static void SwitchMusic(bool isOn)
    {
        UserInfo.Music = isOn ? UserInfo.On : UserInfo.Off;
        GamesManager.audioMgr.DisableMusic = isOn;
    }
}
