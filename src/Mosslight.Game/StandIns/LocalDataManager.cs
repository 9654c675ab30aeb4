namespace Mosslight.Game.Chapter;

public sealed class LocalDataManager : BaseManager;
