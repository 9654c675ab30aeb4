namespace Mosslight.Game.Meta;

public sealed class PlayerModule() : BaseModule(ModuleType.PLAYER)
{
    public static int roleGuid;
    public CRoleData roleData = new();
}
