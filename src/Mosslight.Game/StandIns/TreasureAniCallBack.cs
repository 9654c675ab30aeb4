/*
 * Offers two animation methods with empty bodies; calling them has no effect.
 */
namespace Mosslight.Game.Meta;

public sealed class TreasureAniCallBack : Behaviour
{
    public void setData(float itemdAniTime, int idx) { }
    public void OpenBoxShowActiveEffect() { }
}
