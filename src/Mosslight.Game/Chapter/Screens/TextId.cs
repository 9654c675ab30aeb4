/*
 * Holds the keys that screens give to Utils.GLan to get the words they show, so changing a value
 * changes the words.
 */
namespace Mosslight.Game.Core;

// The texts of a run's screens.
public static partial class TextId
{
    public const int TooFewDiamondsToRelive = 54;
    /// <summary>
    /// SkillPanel passes the number of redraws left along with this id.
    /// </summary>
    public const int RedrawsLeft = 68;
    public const int SecondsToWave = 73;
    public const int ReliveTitle = 80029;
    public const int PauseTitle = 100051;
    public const int PauseSkills = 100052;
    public const int PauseGifts = 100053;
    public const int PauseQuit = 100054;
    public const int PauseContinue = 100055;
    public const int ReliveByVideo = 100057;
    public const int ReliveQuestion = 100058;
    public const int RelivesLeft = 100059;
    public const int ReliveHealth = 100060;
    public const int ChooseSkill = 100061;
    public const int Redraw = 100062;
    /// <summary>
    /// The label only: VictoryPanel writes the number into a text of its own.
    /// </summary>
    public const int StagesPassed = 100082;
    public const int RunRewards = 100083;
    public const int LeaveResults = 100084;
    public const int OpenVictoryBox = 100085;
}
