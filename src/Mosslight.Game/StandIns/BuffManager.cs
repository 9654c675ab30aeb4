namespace Mosslight.Game.Combat;

public sealed class BuffManager : BaseManager;
