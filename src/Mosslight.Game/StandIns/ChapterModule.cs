namespace Mosslight.Game.Chapter;

public sealed class ChapterModule() : BaseModule(ModuleType.CHAPTER);
