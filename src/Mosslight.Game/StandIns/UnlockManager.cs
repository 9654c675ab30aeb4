namespace Mosslight.Game.Meta;

public sealed class UnlockManager : BaseManager;
