/*
 * Accepts a distance and a target position, but moves nothing.
 */
namespace Mosslight.Game.Growth;

public sealed class ItemRewardAni : Behaviour
{
    public void setData(float moveDis) { }
    public void playAni(Vector3 tarPos) { }
}
