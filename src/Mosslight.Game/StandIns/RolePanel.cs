namespace Mosslight.Game.Growth;

public sealed class RolePanel : BaseUIPanel;
