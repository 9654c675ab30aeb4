/*
 * Names the text ids that the retry and unlock panels pass to Utils.GLan for captions.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int Notice = 100016;
    public const int SkillsEarned = 100080;
    public const int NextChapter = 100081;
    public const int Cancel = 100087;
    public const int Confirm = 100088;
    public const int ResumeQuestion = 100116;
}
