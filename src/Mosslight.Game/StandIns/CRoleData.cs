/*
 * Carries a role's exp, gold, diamond and physical, zero until set.
 */
namespace Mosslight.Game.Meta;

public sealed class CRoleData : Message
{
    public int exp;
    public int gold;
    public int diamond;
    public int physical;
}
