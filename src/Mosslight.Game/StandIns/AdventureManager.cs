namespace Mosslight.Game.Chapter;

public sealed class AdventureManager : BaseManager;
