/*
 * Reports every id as unlocked, and shows no tips even when asked to.
 */
namespace Mosslight.Game.Meta;

public sealed class UnlockManager : BaseManager
{
    public bool IsUnlock(int id, bool showTips = false) => true;
}
