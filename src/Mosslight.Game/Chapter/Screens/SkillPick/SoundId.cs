/*
 * Adds the sound that SkillPanel plays as each reel starts.
 */
namespace Mosslight.Game.Core;

public static partial class SoundId
{
    public const int Reel = 212;
}
