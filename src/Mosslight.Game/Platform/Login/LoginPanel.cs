/*
 * Fills in the title screen in onInit, fits it to the channel and the stored consent in onShow,
 * and follows the connection in onUpdate. OnClickLogin checks consent or account first, then
 * leaves the login itself to the channel's adapter behind PlatformHelper. It also sets
 * _awaitingLine and _sawAttempt, from which onUpdate picks the notice to show while the line is
 * down.
 */
namespace Mosslight.Game.Platform;

/// <summary>
/// The title screen. Some channels ask for an account here, one for consent, and the rest only for a tap.
/// </summary>
[Panel(PanelType.LOGIN)]
public sealed class LoginPanel : BaseUIPanel
{
    /// <summary>
    /// Renaming this key would orphan the consent already stored on a device.
    /// </summary>
    private const string AgreedKey = "isAgree";
    private const string BackgroundFolder = "image/loading/";

    /// <summary>
    /// Null until onInit has run, which looks both up even on channels that hide the account form.
    /// </summary>
    private TextField _username = null!, _password = null!;

    /// <summary>A login was tapped while the line was down, and waits for it; and whether an attempt was seen.</summary>
    private bool _awaitingLine, _sawAttempt;

    public static bool AsksForAccount =>
        SettingConfig.platformIdx is PlatformType.HALVERN or PlatformType.BRANTLE or PlatformType.QUORRA;

    private static bool AsksForConsent => SettingConfig.platformIdx == PlatformType.KELPA;

    /// <summary>
    /// Six channels show login_bj, the others login_bj_1; both are looked up in BackgroundFolder.
    /// </summary>
    private static string Background => SettingConfig.platformIdx
        is PlatformType.HALVERN or PlatformType.CORRANHOLD or PlatformType.FENNIC
        or PlatformType.DROVEL or PlatformType.CORRAN_IOS or PlatformType.SALLOWMERE
        ? "login_bj"
        : "login_bj_1";

    /// <summary>
    /// Kept in the preferences, not in the panel, so consent outlives it. Reading back works as
    /// long as BoolType.ISTRUE equals the 1 written here.
    /// </summary>
    private static bool _isAgree
    {
        get => World.Preferences.GetInt(AgreedKey) == BoolType.ISTRUE;
        set => World.Preferences.SetInt(AgreedKey, value ? 1 : 0);
    }

    public override void onInit()
    {
        _username = Require<TextField>("content/Username");
        _password = Require<TextField>("content/Password");
        SetVisible("content", AsksForAccount);
        if (AsksForAccount)
        {
            // A missing name becomes empty text, which OnClickLogin treats as not filled in.
            _username.Text = UserInfo.Username ?? "";
            _password.Text = CredentialStore.Instance.Password;
        }

        SetSprite("Image1", Background, BackgroundFolder);
        SetText("LoginBtn/Text", Utils.GLan(TextId.LogIn));
        SetText("content/Username/Placeholder", Utils.GLan(TextId.AccountHint));
        SetText("content/Password/Placeholder", Utils.GLan(TextId.PasswordHint));
        SetText("content/Text1", Utils.GLan(TextId.AccountCaption));
        SetText("content/Text2", Utils.GLan(TextId.PasswordCaption));
        OnClick("LoginBtn", OnClickLogin);
        PlatformHelper.Inst.initSDK();
    }

    public override void onAddEventListener()
    {
        OnClick("btnAgree", onBtnAgreeClick);
        OnClick("btnTips", onBtnTipsClick);
        OnClick("objTips/btnCloseTips", onBtnTipsCloseClick);
    }

    public override void onShow(object[] param)
    {
        SetVisible("btnAgree", AsksForConsent);
        SetVisible("btnTips", AsksForConsent);
        SetVisible("btnAgree/imgAgree", AsksForConsent && _isAgree);
        // The tips open by themselves until consent is stored.
        SetVisible("objTips", AsksForConsent && !_isAgree);
        // A login left waiting at an earlier showing must not go on changing the notice.
        _awaitingLine = false;
        SetNotice(GamesManager.netMgr.HasGivenUp ? TextId.ServerLost : 0);
    }

    /// <summary>Says what became of a login that waits for the line: looking for the server, or not finding it.</summary>
    public override void onUpdate(float deltaTime)
    {
        if (!_awaitingLine) return;
        switch (GamesManager.netMgr.Status)
        {
            case SocketStatus.Connected:
                _awaitingLine = false;
                SetNotice(0);
                break;
            case SocketStatus.Connecting:
                _sawAttempt = true;
                SetNotice(TextId.ConnectingToServer);
                break;
            // Just after the tap the line may still be Closed from before, so this counts as a
            // failure only once Connecting was seen. _awaitingLine stays set, so a further attempt
            // changes the notice again.
            case SocketStatus.Closed when _sawAttempt:
                SetNotice(TextId.ServerUnreachable);
                break;
        }
    }

    /// <summary>
    /// Takes a text id, with 0 meaning no notice.
    /// </summary>
    private void SetNotice(int text)
    {
        SetVisible("Notice", text != 0);
        SetText("Notice/Text", text == 0 ? "" : Utils.GLan(text));
    }

    private void onBtnAgreeClick()
    {
        _isAgree = !_isAgree;
        SetVisible("btnAgree/imgAgree", _isAgree);
    }

    private void onBtnTipsClick() => SetVisible("objTips", true);

    private void onBtnTipsCloseClick() => SetVisible("objTips", false);

    private void OnClickLogin()
    {
        if (AsksForConsent && !_isAgree)
        {
            Utils.ALan(TextId.AgreeToTermsFirst);
            return;
        }
        if (AsksForAccount)
        {
            // An empty field ends the tap silently, before anything is stored.
            if (_username.Text == "" || _password.Text == "") return;
            // Stored before the outcome is known, so a refused login is also filled in next time.
            UserInfo.Username = _username.Text;
            CredentialStore.Instance.Password = _password.Text;
        }
        (_awaitingLine, _sawAttempt) = (GamesManager.netMgr.Status != SocketStatus.Connected, false);
        // Shown at once, without waiting for the next onUpdate; a line that is up clears an older
        // notice instead.
        SetNotice(_awaitingLine ? TextId.ConnectingToServer : 0);
        PlatformHelper.Inst.login();
    }
}
