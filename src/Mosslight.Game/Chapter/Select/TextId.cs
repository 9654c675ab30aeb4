/*
 * Names the numeric text ids that callers hand to Utils.GLan; being partial, the class is extended
 * by other features.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int ChapterLocked = 32;
    public const int IsleOfEchoes = 70001;
    public const int UnchartedIsle = 70002;
    public const int SleepingIsle = 70003;
    public const int FarawayIsle = 70004;
    public const int IsleInTheMist = 70005;
    public const int NamelessIsle = 70006;
    /// <summary>
    /// The ids are not contiguous: 70007 has no name here.
    /// </summary>
    public const int DriftingIsle = 70008;
    public const int SilentIsle = 70009;

    /// <summary>The harder ones follow.</summary>
    public const int FirstDifficulty = 70101;
    public const int NextPursuit = 100047;
    public const int SetOut = 100048;
}
