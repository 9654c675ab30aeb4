/*
 * Holds the player's role data, attributes and current role model, created together with the
 * module.
 */
namespace Mosslight.Game.Meta;

public sealed class PlayerModule() : BaseModule(ModuleType.PLAYER)
{
    /// <summary>
    /// Static, so it is shared between instances and outlives them.
    /// </summary>
    public static int roleGuid;
    public CRoleData roleData = new();

    public Attribute Attribute { get; } = new();
    public CRoleNotify PlayerNotify { get; } = new();
}

public sealed class CRoleNotify : Message
{
    public CRoleModelData curRoleModelData = new();
}

public sealed class CRoleModelData : Message
{
    public int roleId;
}
