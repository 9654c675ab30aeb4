/*
 * Numbers the texts that login code passes to Utils.GLan and Utils.ALan. No text here may be 0,
 * which LoginPanel.SetNotice takes as no notice.
 */
namespace Mosslight.Game.Core;

// The login screen's texts.
public static partial class TextId
{
    public const int LoggedInElsewhere = 41;
    public const int AgreeToTermsFirst = 128;
    public const int LogIn = 100032;
    public const int AccountHint = 100033;
    public const int PasswordHint = 100034;
    public const int AccountCaption = 100035;
    public const int PasswordCaption = 100036;
    public const int ServerLost = 100160;
    public const int ConnectingToServer = 100161;
    public const int ServerUnreachable = 100162;
}
