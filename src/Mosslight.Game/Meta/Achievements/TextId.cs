/*
 * Text ids for the achievement tabs and the mark of a reached one.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int TravelFeats = 100005;
    public const int StoryFeats = 100006;
    public const int GrowthFeats = 100007;
    public const int FeatReached = 100009;
}
