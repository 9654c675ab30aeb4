/*
 * Text ids for the labels, hints and buttons of the events page.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int PetErrands = 100098;
    public const int RewardsSuchAs = 100099;
    public const int PetErrandsHint = 100100;
    public const int SendPets = 100101;
    public const int LuckyBalloons = 100102;
    public const int LuckyBalloonsHint = 100103;
}
