/*
 * Numbers the texts of settings, renaming and invitations as compile-time constants. The class is
 * partial: a name declared twice among its parts fails to compile, while a number used twice would
 * go unnoticed.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int Invitation = 129;
    public const int InvitationHeading = 130;
    public const int ConfirmName = 100105;
    public const int RenameTitle = 100106;
    public const int RenameRule = 100107;
    public const int Settings = 100117;
    public const int PlayerName = 100118;
    public const int SoundSwitch = 100119;
    public const int MusicSwitch = 100120;
    public const int HighQuality = 100121;
    public const int MediumQuality = 100122;
    public const int LowQuality = 100123;
    public const int CopyInvitation = 100124;
    public const int LogOut = 100125;
    public const int Rename = 100126;
}
