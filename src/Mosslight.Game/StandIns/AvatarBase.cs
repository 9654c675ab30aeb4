/*
 * Adds a fixed radius of 0 to Behaviour for avatars.
 */
namespace Mosslight.Game.Battle;

public class AvatarBase : Behaviour
{
    public float radius => 0;
}
